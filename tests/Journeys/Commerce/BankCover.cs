namespace Journeys.Commerce;

/// <summary>
/// A popup of the bank covers the bars as well as the bank: a panel opened from there would lie under the popup's
/// lock, and the popup under the panel's, and no click would be left.
/// </summary>
public sealed class BankCover : Journey
{
    private static readonly string[] BarButtons =
        ["panel_title_bar/phone", "panel_title_bar/menu", "panel_title_bar/vip", "panel_title_bar/prepaid"];

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.OpenBank();
        player.Click("Form/Rules");
        player.Expect("Directions/Dialog");
        foreach (var button in BarButtons)
            Assert.False(player.CanClick(button), button);

        player.Click("Directions/Dialog/Close");
        player.ExpectGone("Directions/Dialog");
        player.Click("panel_gold_bank/Window/Close");
        player.ExpectGone("panel_gold_bank/Window");
        foreach (var button in BarButtons)
            Assert.True(player.CanClick(button), button);
    }
}
