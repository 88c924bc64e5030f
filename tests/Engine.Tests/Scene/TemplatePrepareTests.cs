/*
 * Checks that a layout run through Template.Prepare on another thread gives the same component as
 * one that was not, and that preparing leaves a text that cannot be read to fail later. Layout
 * builds the file in memory, PrepareOnAnotherThread runs the preparation to its end, and only then
 * does a test construct a Template from that file.
 */
using System.Numerics;

namespace Engine.Tests;

public sealed class TemplatePrepareTests : SceneTest
{
    /// <summary>
    /// Layout names its component only by the text "Gauge", so this assembly's types have to be
    /// registered before a template is made.
    /// </summary>
    public TemplatePrepareTests() => World.Types.Register(typeof(TemplatePrepareTests).Assembly);

    private static TemplateFile Layout(params (string Member, string Text)[] values) =>
        new([new("Dial", -1, true, [], [new("Gauge", [.. values.Select(ValueOf)])])]);

    private static TemplateFile.ValueData ValueOf((string Member, string Text) value) => new(value.Member, value.Text);

    private static void PrepareOnAnotherThread(TemplateFile file)
    {
        // Join lets the preparation finish before the test goes on. An exception that left Prepare
        // would be unhandled on this thread and end the test process, so bad values must not throw
        // yet.
        var thread = new Thread(() => Template.Prepare(file));
        thread.Start();
        thread.Join();
    }

    [Fact]
    public void ALayoutPreparedOnAnotherThreadIsMadeAsOneThatIsNot()
    {
        // The same texts as values of other types, and the same value in two layouts.
        var prepared = Layout(
            ("Size", "3,4"), ("Count", "2"), ("Scale", "2"), ("Kind", "wide"), ("Marks", "1,2.5"), ("Label", "2"));
        var unprepared = Layout(
            ("Size", "3,4"), ("Count", "2"), ("Scale", "2"), ("Kind", "wide"), ("Marks", "1,2.5"), ("Label", "2"));
        PrepareOnAnotherThread(prepared);

        var made = new Template(prepared, new NoAssets()).Instantiate().Get<Gauge>()!;
        var other = new Template(unprepared, new NoAssets()).Instantiate().Get<Gauge>()!;
        foreach (var gauge in new[] { made, other })
        {
            Assert.Equal(new Vector2(3, 4), gauge.Size);
            Assert.Equal(2, gauge.Count);
            Assert.Equal(2f, gauge.Scale);
            Assert.Equal(Breadth.Wide, gauge.Kind);
            Assert.Equal([1f, 2.5f], gauge.Marks);
            Assert.Equal("2", gauge.Label);
        }

        // A list can be changed by its owner, so two components must not share one even when the
        // text is the same.
        Assert.NotSame(made.Marks, other.Marks);
    }

    [Theory]
    [InlineData("Kind", "widest")]
    [InlineData("Count", "two")]
    [InlineData("Marks", "1,x")]
    public void AValueThatDoesNotReadIsLeftToFailWhenTheLayoutIsMade(string member, string text)
    {
        var broken = Layout((member, text));
        PrepareOnAnotherThread(broken);

        Assert.Throws<FormatException>(() => new Template(broken, new NoAssets()));
        // The second attempt must fail as the first did: a failed construction may not leave the
        // file looking read.
        Assert.Throws<FormatException>(() => new Template(broken, new NoAssets()));
    }

    private enum Breadth
    {
        Narrow,
        Wide,
    }

    private sealed class Gauge : Component
    {
        public Vector2 Size { get; set; }

        public int Count { get; set; }

        public float Scale { get; set; }

        public Breadth Kind { get; set; }

        public List<float> Marks { get; set; } = [];

        public string Label { get; set; } = "";
    }

    private sealed class NoAssets : IAssetSource
    {
        public Asset? Find(string path, Type type) => null;
    }
}
