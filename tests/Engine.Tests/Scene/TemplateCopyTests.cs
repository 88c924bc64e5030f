/*
 * Checks that a Template copied in pieces by StartCopy, Continue and Finish matches one made at
 * once by Instantiate, and that a copy abandoned midway is lost. The template is built in memory
 * from node data, and Probe records whether hooks ran too early.
 */
namespace Engine.Tests;

public sealed class TemplateCopyTests : SceneTest
{
    /// <summary>
    /// The template names its components as text, so Link and Probe must be registered to be found.
    /// </summary>
    public TemplateCopyTests() => World.Types.Register(typeof(TemplateCopyTests).Assembly);

    // A row of five under a root, each pointing at the next and the last back at the first: the references run
    // forwards, to nodes made after their own.
    private static Template Row()
    {
        var nodes = new List<TemplateFile.NodeData> { new("Row", -1, true, [], []) };
        for (int i = 1; i <= 5; i++)
        {
            // The number is a place in the node list, where Row is 0: a (1) points at 2, and e (5)
            // at 5 % 5 + 1 = 1.
            var next = new TemplateFile.ValueData("_next", $"{(i % 5) + 1}");
            nodes.Add(new($"{(char)('a' + i - 1)}", 0, true, [], [new("Link", [next]), new("Probe", [])]));
        }

        return new Template(new TemplateFile(nodes), new NoAssets());
    }

    [Fact]
    public void ACopyMadeAPieceAtATimeIsTheCopyMadeAtOnceAndRunsNoHookBeforeItIsFinished()
    {
        var template = Row();
        var copy = template.StartCopy();
        // Starts at 1 to count the last Continue too, the one that returns true and ends the loop.
        int calls = 1;
        while (!copy.Continue(TimeSpan.Zero))
            calls++;

        Step();
        Assert.Equal(12, calls);
        Assert.Equal("", TakeEvents());

        var made = copy.Finish(null, "Made");
        string finished = TakeEvents();
        var whole = template.Instantiate(null, "Whole");
        // The hooks are noted under the names a to e, not the root's, so the two records can be
        // equal although the roots are named differently.
        Assert.Equal(TakeEvents(), finished);
        Assert.Contains("e.enable", finished);
        foreach (var root in new[] { made, whole })
        {
            Assert.Equal(["a", "b", "c", "d", "e"], root.Children.Select(child => child.Name));
            for (int i = 0; i < 5; i++)
                Assert.Same(root.Children[(i + 1) % 5], root.Children[i].Get<Link>()!.Next);
        }

        Assert.Equal("Made", made.Name);
    }

    [Fact]
    public void ACopyWhoseRootWasDestroyedBeforeItWasMadeIsLostAndCannotBeFinished()
    {
        var copy = Row().StartCopy();
        Assert.False(copy.Continue(TimeSpan.Zero));
        copy.Abandon();
        Step();

        Assert.True(copy.IsLost);
        // Continue stays false for a lost copy however much time it gets, so a loop waiting on it
        // must also look at IsLost.
        Assert.False(copy.Continue(TimeSpan.MaxValue));
        Assert.Throws<InvalidOperationException>(() => copy.Finish(null, null));
        Assert.Empty(Engine.World.FindAll<Link>(includeInactive: true));
    }

    private sealed class Link : Component
    {
        [Bind] private Node? _next;

        public Node? Next => _next;
    }

    private sealed class NoAssets : IAssetSource
    {
        public Asset? Find(string path, Type type) => null;
    }
}
