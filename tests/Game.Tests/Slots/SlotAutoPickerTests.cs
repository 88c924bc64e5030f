/*
 * Checks the layout of the auto-spin picker in both slot games' panels. The real panel is loaded,
 * its picker is switched on, and the world rectangles of the window and the four count buttons are
 * compared.
 */
using Game.Tests.Lobby;

namespace Game.Tests.Slots;

public sealed class SlotAutoPickerTests : LobbyScreenTest
{
    // The counts stand in a row as far from the window's left edge as from its right, with even gaps.
    [Theory]
    [InlineData("panel_slot1_ingame")]
    [InlineData("panel_slot2_ingame")]
    public void TheAutoSpinCountsStandMidwayInTheirWindow(string panel)
    {
        var picker = Load<PanelBase>(panel).Node.GetAllInChildren<SlotAutoPicker>(includeInactive: true).Single();
        picker.Node.SetActive(true);
        // The step lets the layout settle before any rectangle is read.
        Step();

        var window = picker.Node.GetAllInChildren<Sprite>().First(sprite => sprite.Name == "Dialog").WorldRect;
        var counts = Enumerable.Range(0, 4)
            .Select(i => picker.Node.GetAllInChildren<Button>().Single(button => button.Node.Name == $"Count{i}"))
            .Select(button => button.Node.Get<Widget>()!.WorldRect).ToList();
        // Pairing each button with its right neighbour gives three gaps for four buttons.
        var gaps = counts.Zip(counts.Skip(1), (left, right) => right.Min.X - left.Max.X).ToList();

        // The last argument compares to one decimal place, which absorbs rounding in the layout.
        Assert.Equal(counts[0].Min.X - window.Min.X, window.Max.X - counts[^1].Max.X, 1);
        Assert.All(gaps, gap => Assert.Equal(gaps[0], gap, 1));
    }
}
