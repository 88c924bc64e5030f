/*
 * Checks that a label's text is formatted again only when its text id or an argument differs from
 * the last call.
 */
namespace Game.Tests.Ui;

public sealed class LabelStringTests : GameTest
{
    [Fact]
    public void TheLabelIsWrittenAgainOnlyWhenTheIdOrAnArgumentChanges()
    {
        LoadTables();
        var label = new Node("label").Add<Label>();
        var text = label.Node.Add<UILabelString>();
        text.SetNewIdAndChangeText(TextId.MonthlyCardLastDay, "today");
        // A marker written past the component: if it survives the next call, nothing was
        // rewritten.
        label.Text = "untouched";

        text.SetNewIdAndChangeText(TextId.MonthlyCardLastDay, "today");
        Assert.Equal("untouched", label.Text);

        text.SetNewIdAndChangeText(TextId.MonthlyCardLastDay, "tomorrow");
        Assert.Equal(DefString.Format(TextId.MonthlyCardLastDay, "tomorrow"), label.Text);
    }
}
