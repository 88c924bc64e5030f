/*
 * Plays daily missions against an in-process house, from progress through claim to payment. The
 * constructor starts the house with three missions, signs in, subscribes to the completion and
 * reward events, and then asks for the list. The tests advance missions by deeds and claim them,
 * reading the outcome from the two fields that the listeners fill.
 */
using House.Deeds;
using House.Platforms;
using Wire;

namespace Game.Tests.Events;

public sealed class MissionTests : DeedTest
{
    /// <summary>
    /// Mission 1 needs 2 of type 1 and pays 500 gold, mission 2 needs 9 of type 2, and mission 3
    /// needs 1 of type 10 and pays an item, which a full backpack can refuse.
    /// </summary>
    private const string Rows = """
        {"1":{"id":"1","group_id":"1","weight":"1","type":"1","require_value":"2","item_id":"2","item_amount":"500",
              "description":"Play {0}."},
         "2":{"id":"2","group_id":"2","weight":"1","type":"2","require_value":"9","item_id":"2","item_amount":"1"},
         "3":{"id":"3","group_id":"3","weight":"1","type":"10","require_value":"1","item_id":"301","item_amount":"1"}}
        """;

    private readonly List<uint> _results = [];
    private int _completions;

    public MissionTests()
    {
        StartHouse(("daily_mission", Rows));
        SignIn();
        Missions.Event.AddListener(DailyMissionEventType.MISSISON_COMPLETE, _ => _completions++);
        Missions.Event.AddListener(
            DailyMissionEventType.GET_DAILY_MISSION_REWARD, e => _results.Add((uint)e.paramsList[0]!));
        Ask(Missions.IsNeedToRequestData);
    }

    private static DailyMission Missions => Data.DailyMission;

    private static IEnumerable<uint> Order => Missions.GetSortedList().Select(mission => mission.Id);

    [Fact]
    public void PlayingAndOpeningAdvanceMissionsWhichArePaidOnce()
    {
        Command("item 401 1");
        Ask(() => RpcSender.ItemUse(401));
        // Opening the item finished mission 3, which moves it ahead of the unfinished 1 and 2.
        Assert.Equal([3, 1, 2], Order);

        Claim(1);
        // Mission 1 needs two hands, so the third must not complete it again: with mission 3 that
        // makes two completions.
        for (int hand = 0; hand < 3; hand++)
            OnHouse((house, player) => house.Events.Publish(new RoundPlayed(player, Platform.Mahjong, Won: false, 0)));
        Assert.Equal((2, "Play 2."), (_completions, Missions.GetSortedList()[0].Description));

        double gold = Data.Info.Gold;
        Claim(1);
        Claim(1);
        Claim(99);
        // The four claims of this test in turn: unfinished, paid, already paid, and an id that
        // does not exist.
        Assert.Equal([2, 0, 3, 4], _results);
        // A finished mission comes first, an unfinished one next and a claimed one last.
        Assert.Equal([3, 2, 1], Order);
        Assert.Equal(gold + 500, Data.Info.Gold);
    }

    [Fact]
    public void AFullBackpackKeepsTheMissionClaimable()
    {
        Do(Deed.ItemOpened, 1);
        OverfillBackpack();
        Claim(3);

        Assert.Equal([1], _results);
        Assert.True(Missions.IsOneFinish());
    }

    [Fact]
    public void ProgressLastsForTheDay()
    {
        Do(Deed.HandPlayed, 2);
        Missions.ResetTime = 0;
        Ask(Missions.IsNeedToRequestData);
        Assert.True(Missions.IsOneFinish());

        ComeBackAfter(days: 1);
        Ask(Missions.IsNeedToRequestData);
        Assert.All(Missions.GetSortedList(), mission => Assert.Equal(0u, mission.NowValue));
    }

    [Fact]
    public void UnreadableRepliesKeepTheListAndStillAnswerTheClaim()
    {
        Push(ClientCalls.ReplyDailyMissisonList("""{"1":{}}""", 1));
        Push(ClientCalls.ReplyGetDailyMissionReward(0, 1, "{"));

        Assert.Equal(2, TakeErrors().Count);
        Assert.Equal([1, 2, 3], Order);
        // A claim whose reply can't be read still reaches the listener, but with a result other
        // than the 0 of a paid claim.
        Assert.NotEqual(0u, Assert.Single(_results));
    }

    private void Claim(uint id) => Ask(() => RpcSender.GetDailyMissisonReward(id));
}
