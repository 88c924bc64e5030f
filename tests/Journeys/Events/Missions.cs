/*
 * Takes one daily mission from a step short of finished to claimed, comparing the client's mission
 * list with what the lobby and its drawer show. Play brings the mission's count close by a house
 * command and lets a rigged winning hand add the last step. Holdings is read before and after the
 * claim to see the reward arrive.
 */
using Game.Project.Data;
using Game.Project.Player;
using House.Mahjong;
using Journeys.Ui;

namespace Journeys.Events;

/// <summary>
/// A mission finished at a mahjong table lights the lobby's badge, is claimed in its drawer, and moves last. The drawer
/// shows the day's five in a taller window.
/// </summary>
public sealed class Missions : Journey
{
    /// <summary>
    /// Serves both as the mission type sought in the list and as the first argument of the deed
    /// command, so the two must agree.
    /// </summary>
    private const uint HandsPlayed = 1;

    // The dealer wins with the tiles dealt.
    private static readonly StackedDeal DealtWin = StackedDeal.Parse("123f 123p 456p 123s 456s 99s/4f/5f/6f/123m");

    private static DailyMission DailyMission => PlayerData.Instance.DailyMission;

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.EnterMahjongLobby();
        player.WaitUntil(() => DailyMission.GetSortedList().Count > 0, "the missions have arrived");
        // The day's list must hold a mission of this type; without one Find gives null and the
        // next line throws.
        var mission = DailyMission.GetSortedList().Find(held => held.Type == HandsPlayed)!;
        // A mission that requires 3 would get "deed 1 2", which leaves it unfinished, so the badge
        // must still be absent.
        rig.Command($"deed {HandsPlayed} {mission.RequireValue - 1}");
        Assert.False(player.Sees("DailyMissions/Badge"));

        // The deal is rigged before the player sits down, so that it is in place for the hand that
        // is won below.
        rig.OnHouse((house, me) => house.Get<MahjongFeature>().Rig(me, Wind.East, DealtWin));
        player.SitDownByQuickPlay();
        player.Click("Claims/Win", within: 60);
        player.WaitUntil(() => DailyMission.IsOneFinish(), "the mission is finished");
        player.Click("RoundSettlement/Continue");
        // Auto play carries the rest of the game to its final settlement, hence the long limit on
        // the wait for Leave.
        player.Click("AutoPlay", within: 60);
        player.Click("TotalSettlement/Leave", within: 1200);
        player.ExpectScene("lobby");
        player.DismissPopups();

        player.Expect("DailyMissions/Badge");
        player.Shot("badge");
        player.Click("panel_lobby/DailyMissions");
        player.Expect("MissionDrawer/Claim");
        player.Shot("drawer");
        WindowShapes.LookAtDialog(rig, player, "drawer", "MissionDrawer", 500, 600);
        var (gold, held) = Holdings(mission);
        // The text found is only the mission's name; the click goes to the node that holds it.
        player.Click(player.Expect(mission.Name).Parent!);
        player.Click("panel_getoneitem/Confirm");
        player.WaitUntil(() => Holdings(mission) != (gold, held), "the reward has arrived");
        Assert.Equal(mission.Id, DailyMission.GetSortedList()[^1].Id);
        // The claimed mission is now last in the list, so the drawer is scrolled before its Done
        // mark is looked for.
        player.Scroll("MissionDrawer/List", -10);
        player.Expect("MissionDrawer/Done");
        player.Shot("claimed");

        player.Click("MissionDrawer/Close");
        player.ExpectGone("MissionDrawer/Close");
        // Other missions may be finished too, so the badge is compared with the list rather than
        // expected to be gone.
        Assert.Equal(DailyMission.IsOneFinish(), player.Sees("DailyMissions/Badge"));
    }

    /// <summary>
    /// Tuples compare by value, so a change in either the gold or the item count shows that the
    /// reward came.
    /// </summary>
    private static (double Gold, uint Held) Holdings(DailyMissionData mission) =>
        (PlayerData.Instance.Info.Gold, PlayerData.Instance.Backpack.GetItemAmount(mission.Item!.Id));
}
