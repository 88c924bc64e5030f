/*
 * Checks the popups that show received items and the one that picks an amount. Each test opens a
 * popup through Popups, clicks or slides in it, and lets time run so that opening and closing can
 * finish before it looks. What counts is the moment of a call: a reward shown over an open one is
 * lost, but one shown during the close is kept.
 */
namespace Game.Tests.Commerce;

public sealed class ItemPopupTests : ScreenTest
{
    private static readonly ItemDetail Shards = new(201, 5);
    private static readonly ItemDetail Knot = new(301, 1);

    public ItemPopupTests() => LoadSystemPanels();

    [Fact]
    public void ARewardOverAnOpenOneIsDropped_ButOneDuringTheCloseIsShown()
    {
        var (confirmed, finished) = (0, 0);
        Popups.GetOneItem.Show(Shards, null, () => confirmed++);
        Global.PanelGetOneItem!.FinishedCallback = () => finished++;
        Popups.GetOneItem.Show(Knot, null, null);
        RunFor(1);
        Assert.True(Sees("Jade Shard"));

        Click("Confirm");
        // No time has passed since the click, so the first popup is still closing.
        Popups.GetOneItem.Show(Knot, null, null);
        RunFor(1);
        Assert.True(Sees("Lucky Knot"));

        Click("Confirm");
        RunFor(1);
        // Two rewards were confirmed, yet each callback ran once.
        Assert.Equal((1, 1), (confirmed, finished));
        Assert.True(Global.PanelGetOneItem!.IsDone);
        Assert.Empty(Locks);
    }

    [Fact]
    public void ThePickerStaysBetweenOneAndTheStack()
    {
        var picked = new List<uint>();
        // Six clicks on More would pass the stack of 5, and Fewer must stop at 1, so the picks are
        // 5 and 1.
        foreach (var (button, clicks) in ((string, int)[])[("More", 6), ("Fewer", 2)])
        {
            Popups.AmountPick.Show(Shards, "Sell", "Keep", picked.Add, null);
            for (var click = 0; click < clicks; click++)
                Click(button);

            Click("Sell");
            RunFor(1);
        }

        Assert.Equal([5u, 1u], picked);
    }

    [Theory]
    [InlineData(0, "18,000")]
    [InlineData(1, "18,000,000,000")]
    public void TheSliderPicksAtLeastOne_AndALargeSaleDoesNotWrap(float slidTo, string gain)
    {
        // One item sells for 18,000, the gain at the slider's lowest point. The full million gives
        // 18 billion, which is beyond 32 bits.
        Popups.AmountPick.Show(new ItemDetail(308, 1_000_000), "Sell", "Keep", null, null);
        Global.PanelAmountPick!.Node.GetInChildren<Slider>()!.Value = slidTo;
        RunFor(1);

        Assert.True(Sees(gain));
    }

    [Fact]
    public void ALongListScrollsToItsLastItem_AndTheNextListStartsAtTheTop()
    {
        // Gives ids 201 to 208 and then 301 to 308, enough that the last one comes into view by
        // scrolling.
        List<ItemDetail> items = [.. Enumerable.Range(0, 16).Select(n => new ItemDetail((uint)(201 + n % 8 + n / 8 * 100), 1))];
        Popups.GetItem.Show(items, null, showTitle: false, showDescription: true);
        RunFor(1);
        Global.PanelGetItem!.Node.GetInChildren<UICustomScrollView>()!.VerticalBar!.Value = 1;
        RunFor(1);
        Assert.True(Sees("Jade Lantern"));

        Click("Confirm");
        RunFor(1);
        // The list was left at its end, so a short list checks that the position and the old cells
        // are reset.
        Popups.GetItem.Show([Shards, Knot], null, showTitle: true, showDescription: false);
        RunFor(1);
        Assert.True(Sees("Jade Shard") && Sees("Lucky Knot"));
        Assert.False(Sees("Jade Lantern"));
    }
}
