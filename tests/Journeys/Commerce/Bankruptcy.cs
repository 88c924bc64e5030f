/*
 * Takes a player from near ruin through relief and two paid offers, checking the gold after each
 * gain: 500, 10,500, 208,500, then 478,500. The popup queue is tested on the first entry to the
 * mahjong lobby, and ComeBack enters it again to show that the day's offer does not return. Buy
 * opens whichever offer is in force from the title bar, so the lucky offer must be granted before
 * the second purchase.
 */
using Game.Project.Player;
using Game.Scene;
using Journeys.Ui;

namespace Journeys.Commerce;

/// <summary>
/// Relief and its countdown; the day's offer, once, in the mahjong lobby's queue; both offers by hand. Relief and both
/// offers grow with a taller window.
/// </summary>
public sealed class Bankruptcy : Journey
{
    private static PlayerData Data => PlayerData.Instance;

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        rig.Command("gold 500");
        rig.RestartClient();
        // Popups are kept, since relief comes up among them, behind the welcome offer and the
        // event centre.
        player.SignInAgain(dismissPopups: false);
        player.DeclineWelcomeOffer();
        player.CloseEventCentre();
        player.ExpectText("on the house");
        WindowShapes.LookAtDialog(rig, player, "relief", "panel_bankruptcy", 520, 620);
        player.Click("panel_bankruptcy/Confirm");
        Assert.Equal(10_500, Data.Info.Gold);
        player.ExpectText("03:59:");
        player.Click("panel_platform_lobby/Relief");
        // With 10,500 gold the player is no longer poor enough, so the button explains the limit
        // instead of paying.
        player.ExpectText("less than 2,000 gold");
        player.DismissPopups();

        player.Click("Mahjong");
        player.Expect("panel_event_deposit/Buy");
        bool nextHasOpened = false;
        // A probe at the end of the queue: it may run only after the offer and the ranking popup
        // are closed. It clears Processing itself, as the queue would otherwise stay busy.
        Data.MjLobbyPopupManager.Enqueue(() =>
        {
            nextHasOpened = true;
            Data.MjLobbyPopupManager.Processing = false;
        });
        player.Wait(2);
        Assert.False(nextHasOpened);
        WindowShapes.LookAtDialog(rig, player, "promotion", "panel_event_deposit", 520, 620);
        player.Click("panel_event_deposit/Close");
        player.Click("UiRankingPopup/Close");
        player.WaitUntil(() => nextHasOpened);
        player.DismissPopups();

        ComeBack(player);
        // Leaves time for an offer to open before its absence is checked.
        player.Wait(3);
        Assert.False(player.Sees("panel_event_deposit/Buy"));

        Buy(player, "panel_event_deposit");
        Assert.Equal(208_500, Data.Info.Gold);

        rig.Command("lucky 1");
        ComeBack(player);
        player.Click("panel_title_bar/luckyDeposit");
        WindowShapes.LookAtDialog(rig, player, "lucky-offer", "panel_lucky_deposit", 520, 620);
        player.Click("panel_lucky_deposit/Close");
        player.ExpectGone("panel_lucky_deposit/Buy");
        Buy(player, "panel_lucky_deposit");
        Assert.Equal(478_500, Data.Info.Gold);
        // Waits for the title bar first, so that the missing button is not just a bar that has yet
        // to appear.
        player.Expect("panel_title_bar/menu");
        Assert.False(player.Sees("panel_title_bar/luckyDeposit"));
        player.Click("panel_title_bar/menu");
        player.Click("panel_menu/Relief");
        player.DismissPopups();
    }

    private static void ComeBack(Player player)
    {
        player.Click("panel_title_bar/home");
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_PLATFORM_LOBBY);
        player.Click("Mahjong");
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_LOBBY);
    }

    /// <summary>
    /// The panel named must be the one that the title bar's button opens at that moment; otherwise
    /// the click on its Buy finds nothing.
    /// </summary>
    private static void Buy(Player player, string panel)
    {
        player.Click("panel_title_bar/luckyDeposit");
        player.Click($"{panel}/Buy");
        player.Click("sdk_store/Buy");
        player.ExpectText("Your gold has arrived");
        player.Click("Panel_popup/Confirm");
        player.ExpectGone($"{panel}/Buy");
    }
}
