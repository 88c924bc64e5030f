using Game.Gui.Component;
using Game.Gui.Panel;
using Game.Project.Player;
using Game.Project.Player.Ranking;
using Game.Scene;
using Widgets;

namespace Journeys.Showcase;

/// <summary>
/// Each game's lobby offers its own ranking popup on the first visit only, after the day's offer, and lets its queue go
/// on when it closes. A week later every game has its kings, the board pages back to the week before, and the rewards
/// of each band of places are listed. Where the home button stands in for the portrait, the player's name opens the
/// profile.
/// </summary>
public sealed class Ranking : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.Click("Fruit Stall");
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_SLOT2_LOBBY);
        player.DeclineDailyOffer();
        player.Expect("UiRankingPopup/Standing/Name");
        player.ExpectText("Fruit Wins");
        player.Wait(1);
        player.Shot("after the day's offer");
        ButtonsStandInsideThePopup();
        player.Click("UiRankingPopup/Close");
        player.ExpectGone("UiRankingPopup");
        player.Expect("panel_slot2_lobby/Foot/Enter");
        Assert.False(PlayerData.Instance.Slot2LobbyPopupManager.Processing);
        Assert.Equal(RankingGameType.SLOT2, PlayerRanking.Game);
        player.Click("home");
        player.Expect("Mahjong");

        player.EnterMahjongLobby(dismissPopups: false);
        player.Expect("UiRankingPopup/Standing/Name");
        player.Shot("popup");
        player.Click("btn_game2");
        player.ExpectText("Self-Draws");
        player.Click("UiRankingPopup/Close");
        player.ExpectGone("UiRankingPopup");
        player.Expect("QuickPlay");
        Assert.False(PlayerData.Instance.MjLobbyPopupManager.Processing);

        player.Click("home");
        player.Expect("Mahjong");
        player.EnterMahjongLobby(dismissPopups: false);
        player.Expect("QuickPlay");
        Assert.False(player.Sees("UiRankingPopup/Close"));

        player.Click("home");
        player.Click("Jade Reels");
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_SLOT1_LOBBY);
        player.Expect("UiRankingPopup/Standing/Name");
        player.ExpectText("Bonus Games");
        player.Wait(1);
        player.Shot("slot popup");
        player.Click("UiRankingPopup/Close");
        player.ExpectGone("UiRankingPopup");
        player.Expect("panel_slot1_lobby/Enter");
        Assert.False(PlayerData.Instance.Slot1LobbyPopupManager.Processing);
        Assert.Equal(RankingGameType.SLOT1, PlayerRanking.Game);
        Assert.False(player.Sees("Player/Portrait"));
        player.Click("Player/Nickname");
        player.Expect("GridItemPersonalInfo/Details/Nickname/Value");
        player.Shot("the profile from a slot lobby");
        player.Click("Left/Back");
        player.Expect("panel_slot1_lobby/Enter");
        player.Click("home");
        player.Expect("Mahjong");

        rig.StopClient();
        rig.Time.Advance(TimeSpan.FromDays(7));
        rig.StartClient();
        player.SignInAgain();
        player.EnterMahjongLobby();
        player.Click("ranking");
        player.Expect("UiRankingRankTopPage/King1/Name");
        player.Shot("kings");
        player.Click("Games/2");
        player.ExpectText(" times");
        player.Shot("fruit stall's kings");
        player.Click("Games/0");
        player.Expect("UiRankingRankTopPage/King1/Name");
        player.Click("RankList");
        player.Expect("UiRankingRankList/Own/Name");
        string latest = player.Read("Period/Window");
        player.Click("Period/Earlier");
        player.WaitUntil(() => player.Read("Period/Window") != latest, "the week before");
        player.Shot("the week before");
        player.Click("Back");
        player.Click("RewardList");
        player.ExpectText("No. 2 - 3");
        player.Shot("rewards");
        player.Click("Back");
        player.Click("Back");
        player.Expect("QuickPlay");

        // As the derby's board leaves it: the fourth game's tab is focused, and the first is not cut off.
        PlayerRanking.Game = RankingGameType.DERBY;
        player.Click("ranking");
        player.Expect("UiRankingRankTopPage/King1/Name");
        player.Shot("the derby's kings");
        var strip = World.FindAll<QvScrollView>()
            .Single(view => view.Node.ActiveInTree && view.Node.Name == "Games")
            .Sheet;
        var first = player.Expect("Games/0").Get<Widget>()!.WorldRect;
        Assert.True(
            strip.WorldClipRect.Intersect(first) == first,
            $"the first tab {first} is cut off by {strip.WorldClipRect}");
    }

    // The popup's buttons stand inside its rim, as a dialog's do, rather than over its edge.
    private static void ButtonsStandInsideThePopup()
    {
        var dialog = World.FindAll<Widget>()
            .Single(widget => widget.Node.ActiveInTree && widget.Node.Path.EndsWith("UiRankingPopup/Dialog"))
            .WorldRect;
        foreach (var name in new[] { "RankList", "RewardList" })
        {
            var button = World.FindAll<Widget>()
                .First(widget => widget.Node.ActiveInTree && widget.Node.Path.Contains("UiRankingPopup/")
                    && widget.Node.Path.EndsWith($"/{name}"))
                .WorldRect;
            Assert.True(
                button.Min.Y >= dialog.Min.Y + 8,
                $"the popup's {name} stands {dialog.Min.Y + 8 - button.Min.Y} units over its rim");
        }
    }
}
