/*
 * Packs small XML layouts from a temporary folder and checks the templates, error messages and
 * bundle names that come out. Each test goes through Packed, which writes the file, imports it
 * and, if that gave no errors, checks it; Pack keeps only the errors. The private Board at the end
 * is the component that the layouts fill, so its member names and types are part of what the XML
 * strings mean.
 */
using System.Numerics;
using Engine;
using Tools.Layouts;
using Tools.Packing;
using Widgets;

namespace Tools.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("layouts");
    private readonly World _world = new(TimeProvider.System);

    public LayoutTests()
    {
        // Board is declared in this test assembly, so the widgets' assembly alone would not bring
        // it in.
        _world.Types.Register(typeof(Widget).Assembly);
        _world.Types.Register(typeof(Board).Assembly);
    }

    public void Dispose()
    {
        _world.Dispose();
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void MacrosStylesAndLoopsFillAPanelsMembers()
    {
        Assert.Empty(Pack("""
            <Style name="big" fontSize="40" bold="true"/>
            <Define element="Choice" width="100">
              <Widget with="Button" size="{width},40" at="1,1"><Node name="Inner"><Slot/></Node></Widget>
            </Define>
            <Board name="board" _limits="1,2,3">
              <Label bind="_title" style="big" fontSize="30"/>
              <For i="0..1" who="east west">
                <Choice bind="_choices" width="{80 + i * 10}" at="{i * 50},5" click="Choose({i + 1})">
                  <Label bind="_seats.{i}.Name" text="{who}"/>
                  <Node if="{i > 0}" name="Mark" active="false"/>
                </Choice>
              </For>
            </Board>
            """));

        var board = AssetLibrary.Current.Find<Template>("test/board")!.Instantiate().Get<Board>()!;
        // The second choice is made with i = 1, so its click reads Choose(2), which is what Chosen
        // shows below.
        board._choices[1].OnClick();

        // The label's own fontSize of 30 wins over the style's 40, while bold still comes from the
        // style.
        Assert.Equal((30, true), (board._title.FontSize, board._title.Bold));
        Assert.Equal([1, 2, 3], board._limits);
        Assert.Equal(["east", "west"], board._seats.Select(seat => seat.Name.Text));
        // What a use of the macro holds lands in its Slot, under Inner. Mark is made only for i =
        // 1, and inactive: the first choice has none (null), the second has one that is off
        // (false).
        Assert.Equal([null, false], board._choices.Select(choice => choice.Node.Find("Inner/Mark")?.Active));
        // For i = 1 the place is 1 * 50 = 50 and the width 80 + 1 * 10 = 90; both replace the
        // macro's own 1,1 and 100.
        Assert.Equal(
            (new Vector2(50, 5), 90), (board._choices[1].Node.At, board._choices[1].Node.Get<Widget>()!.Width));
        Assert.Equal(2, board.Chosen);
    }

    [Theory]
    [InlineData("<Lable/>", "no component or macro 'Lable'")]
    [InlineData("<Label colour='FFFFFF'/>", "no member 'colour'")]
    [InlineData("<Label color='red'/>", "not a colour")]
    [InlineData("<Label pivot='Middle'/>", "TopLeft")]
    [InlineData("<Label style='huge'/>", "no style 'huge'")]
    [InlineData("<Label bind='_subtitle'/>", "'_subtitle'")]
    [InlineData("<Label bind='_title'/>", "bound twice")]
    [InlineData("<Node bind='_choices'/>", "takes this node")]
    [InlineData("<Button click='Chose'/>", "method 'Chose'")]
    [InlineData("<Button click='Choose(two)'/>", "two")]
    [InlineData("<Button face='#Nowhere'/>", "no node '#Nowhere'")]
    [InlineData("<Sprite sprite='none/x'/>", "no atlas 'none'")]
    [InlineData("<Node layer='Attic'/>", "no layer 'Attic'")]
    [InlineData("<Node at='{x},0'/>", "no variable")]
    [InlineData("<Board/>", "Board._title is not bound")]
    [InlineData("<Node></Nod>", "Nod")]
    public void AMistakeIsReportedWithItsLine(string element, string problem)
    {
        var errors = Pack($"<Board name='board'><Label bind='_title'/>\n{element}</Board>");

        Assert.StartsWith("content/layouts/test.xml:2: ", Assert.Single(errors));
        Assert.Contains(problem, errors[0]);
    }

    // Layouts that are always loaded together share a bundle, which the loader fetches and opens once.
    [Fact]
    public void ALayoutSharesTheBundleThatItsRootOrItsFileNames()
    {
        var context = Packed("""
            <Board name="alone"><Label bind="_title"/></Board>
            <Board name="first" bundle="test/together"><Label bind="_title"/></Board>
            <Board name="second" bundle="test/together"><Label bind="_title"/></Board>
            """);

        Assert.Empty(context.Errors);
        // Sorted, so that the order in which the assets were packed doesn't matter. A layout
        // without a bundle of its own or its file's has null.
        Assert.Equal(
            [("test/alone.template", null), ("test/first.template", "test/together"), ("test/second.template", "test/together")],
            context.Assets.Select(asset => (asset.Path, asset.Bundle)).Order());
        Assert.All(Packed("<Board name='board'><Label bind='_title'/></Board>", "bundle='test/all'").Assets,
            asset => Assert.Equal("test/all", asset.Bundle));
    }

    private IReadOnlyList<string> Pack(string layouts) => Packed(layouts).Errors;

    private PackContext Packed(string layouts, string settings = "")
    {
        // The temporary folder stands for the content folder, so errors call this file
        // content/layouts/test.xml.
        var file = Path.Combine(_folder.CreateSubdirectory("layouts").FullName, "test.xml");
        File.WriteAllText(file, $"<Layouts folder='test' {settings}>{layouts}</Layouts>");
        var context = new PackContext(_folder.FullName, new PackCache(_folder.FullName));
        var importer = new LayoutImporter();
        importer.Import(context);
        // A layout that failed to import is not checked, so a mistake found by the import is not
        // followed by errors from the check.
        if (context.Errors.Count == 0)
            importer.Check(context);
        return context;
    }

    private sealed class Seat
    {
        [Bind] public Label Name = null!;
    }

    private sealed class Board : Component
    {
        [Bind] public Label _title = null!;
        /// <summary>
        /// No layout here binds this, yet they pack without errors: only a member that may not be
        /// null, such as _title, has to be bound. The lists and arrays may stay empty too.
        /// </summary>
        [Bind] public Label? _optional;
        [Bind] public List<Button> _choices = [];
        [Bind] public Seat[] _seats = [];
        [Bind] public int[] _limits = [];

        public int Chosen { get; private set; }

        /// <summary>
        /// Reached only by its name in a click attribute, whose argument has to read as an int:
        /// Choose(two) is an error. Renaming it breaks the layouts above, not the build.
        /// </summary>
        private void Choose(int choice) => Chosen = choice;
    }
}
