/*
 * Runs the event centre of a signed-in client against the house. Deeds and deposits move the
 * progress in the house, and the answers to list and claim requests carry it into Centre's
 * EventDataList and PlayerEventList. The constructor signs in, listens to the event types and
 * fetches a first list, so a test starts with six events. After a deed a test calls List or Claim
 * before it looks at the client, and some answers are pushed by hand to try replies of an unusual
 * shape.
 */
using House.Deeds;
using Wire;

namespace Game.Tests.Events;

public sealed class EventCentreTests : DeedTest
{
    // The events of the first clock's week and month, Monday 4 January 2027: week 53 from 29 December 2025, and month
    // 12 from January 2026.
    private const int Advert = 10012;
    /// <summary>
    /// The last two digits are the week or the month, counted from 0: 53 weeks after 29 December
    /// 2025 is 4 January 2027. One more is the next period's event, as Advert + 1 and Once + 1 are
    /// February's.
    /// </summary>
    private const int Daily = 20053;
    private const int Once = 30012;
    private const int Unlimited = 40053;
    private const int Staged = 50012;
    private const int Deposits = 60012;

    private readonly List<int> _raised = [];

    public EventCentreTests()
    {
        SignIn();
        // Walks the numbers from the first type to the last, so a type outside that range would go
        // unheard.
        for (int type = EventInfoEventType.ReplyEventList; type <= EventInfoEventType.EventExpired; type++)
            Centre.Event.AddListener(type, raised => _raised.Add(raised.EventType));

        List();
    }

    private static EventInfo Centre => Data.EventInfo;

    [Fact]
    public void TheListIsRankedAndAnAdvertRemindsUntilItIsSeen()
    {
        Assert.Equal([Once, Daily, Staged, Unlimited, Advert, Deposits], Centre.EventDataList.Select(row => row.id));
        Assert.Equal(GameTime.instance.GetAdjustTime() + 60, Centre.CDTime);
        Assert.Equal(1, Centre.RemindCount);
        // The list fetched by the constructor raises nothing. A list reply raises its event in the
        // test that sets OpenByButton first.
        Assert.Empty(_raised);

        Centre.MarkAdvertSeen(Centre.PlayerEventList[Advert], Advert);
        // The second call must not lower the count again; it would end at -1.
        Centre.MarkAdvertSeen(Centre.PlayerEventList[Advert], Advert);
        Assert.Equal(0, Centre.RemindCount);
        List();
        Assert.Equal(0, Centre.RemindCount);
    }

    [Fact]
    public void AClaimPaysOnceAndOnlyAtItsTarget()
    {
        double gold = Data.Info.Gold;
        // Four hands fall short and the claim has no effect. Six more make ten, and the claim is
        // good.
        Do(Deed.HandWon, 4);
        Claim(Once);
        Assert.Empty(_raised);

        Do(Deed.HandWon, 6);
        List();
        Assert.True(Centre.PlayerEventList[Once].remind);
        Claim(Once);
        // The repeated claim adds neither gold nor an event: one reply, 20,000 gold and one item
        // 402 are all there is.
        Claim(Once);

        Assert.Equal([EventInfoEventType.ReplyGetReward], _raised);
        Assert.Equal((gold + 20_000, 1), (Data.Info.Gold, ItemManager.GetItemAmount(402)));
        Assert.DoesNotContain(Once, Centre.PlayerEventList.Keys);
    }

    [Fact]
    public void ADailyEventIsOverUntilTomorrowAndAnUnlimitedOneGoesOn()
    {
        Do(Deed.HandPlayed, 20);
        Do(Deed.TaiScored, 120);
        Claim(Daily);
        // Each claim takes 50 off the unlimited event and leaves the rest: 120 becomes 70, enough
        // for another claim, and the next day's claim leaves 20, which is not. The daily event is
        // finished instead and starts again from 0 the next day.
        Claim(Unlimited);
        Assert.True(Centre.PlayerEventList[Daily] is { finish: true, remind: false });
        Assert.True(Centre.PlayerEventList[Unlimited] is { value: 70, remind: true });

        ComeBackAfter(days: 1);
        Claim(Unlimited);
        Assert.True(Centre.PlayerEventList[Daily] is { value: 0, finish: false });
        Assert.True(Centre.PlayerEventList[Unlimited] is { value: 20, remind: false });
    }

    [Fact]
    public void DepositsClimbTheStagesOfTheirEvent()
    {
        // The first stage uses up 50,000 of the 300,000, so the claim leaves status 1 and 250,000
        // towards the next stage, which that already covers.
        OnHouse((house, player) => house.Events.Publish(new House.Money.DepositMade(player, 1, 30, 300_000)));
        Claim(Deposits);
        Assert.True(Centre.PlayerEventList[Deposits] is { status: 1, value: 250_000, remind: true });
        Assert.Equal("box_jade", Centre.GetEventLinkIconSpriteName());

        Do(Deed.GoldDeposited, 1_000_000);
        // Two more claims finish the ladder, and the link stops reminding.
        Claim(Deposits);
        Claim(Deposits);
        Assert.False(Centre.GetEventLinkRemindFlag());
    }

    [Fact]
    public void ANewMonthBringsAnAdvertThatRemindsAfreshAndALadderOfItsOwn()
    {
        Centre.MarkAdvertSeen(Centre.PlayerEventList[Advert], Advert);
        Do(Deed.GoldDeposited, 60_000);
        List();
        Assert.Equal((0, Deposits, true), (Centre.PlayerEventList[Advert].remind ? 1 : 0, Centre.GetDepositEventID(),
            Centre.GetEventLinkRemindFlag()));

        // 28 days after 4 January is 1 February, so both ids go up by one. The 60,000 deposited in
        // January does not count for the new ladder, and the one reminder left is the new
        // advert's.
        ComeBackAfter(days: 28);
        List();
        Assert.True(Centre.PlayerEventList[Advert + 1].remind);
        Assert.Equal((Deposits + 1, 0, 1), (Centre.GetDepositEventID(), Centre.PlayerEventList[Deposits + 1].value,
            Centre.RemindCount));
    }

    [Fact]
    public void RefusedClaimsGiveNothing()
    {
        // Two refusals: an id that no event has, and a reply with error 9 that lists item 402 all
        // the same. The item must not be given, and the two together raise a single EventExpired.
        Claim(77);
        Push(ClientCalls.ReplyEventSystem(EventProtocol.ClaimReply, 9, "[[402,1]]", [], ["{}"]));

        Assert.Equal([EventInfoEventType.EventExpired], _raised);
        Assert.Equal((0, 6), (ItemManager.GetItemAmount(402), Centre.EventDataList.Count));
    }

    /// <summary>
    /// In the first row the unknown id 77 is dropped and -0.5 is rounded down to -1. In the second
    /// the house refuses, and in the third an entry lacks its fields; both times the six events
    /// from before stay, and the third also logs an error. The centre still opens in all three.
    /// </summary>
    [Theory]
    [InlineData(0, """{"1":{"id":20053,"value":-0.5,"status":0},"2":{"id":77,"value":0,"status":0}}""", 1, 0)]
    [InlineData(1, "{}", 6, 0)]
    [InlineData(0, """{"1":{"id":20053}}""", 6, 1)]
    public void TheCentreOpensWhateverTheAnswer(uint error, string list, int listed, int errors)
    {
        Centre.OpenByButton = true;
        Push(ClientCalls.ReplyEventSystem(EventProtocol.ListReply, error, list, [], []));

        Assert.Equal([EventInfoEventType.ReplyEventList], _raised);
        Assert.Equal((false, listed, errors), (Centre.OpenByButton, Centre.EventDataList.Count, TakeErrors().Count));
        Assert.Equal(listed == 1 ? -1 : 0, Centre.PlayerEventList[Daily].value);
    }

    [Fact]
    public void UnderReviewOnlyTheApprovalEventIsListed()
    {
        // The list is fetched again after the switch is set; event 9999 then stands in place of
        // the six, and the advert's reminder is gone with them.
        GameRuntime.SetEnableList("eventApproval=true");
        List();

        Assert.Equal((9999, 0), (Assert.Single(Centre.EventDataList).id, Centre.RemindCount));
    }

    // A month's events end on its last day at 23:59 of the player's own clock, which the house shares: the first of
    // these is still January's where the house stands in February, the second February's where it is still January.
    [Theory]
    [InlineData(-5, "2027-01-31T23:30", Once)]
    [InlineData(9, "2027-02-01T00:30", Once + 1)]
    public void AnEventRunsByThePlayersOwnClock(int hoursFromUtc, string localNow, int listed)
    {
        var offset = TimeSpan.FromHours(hoursFromUtc);
        Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("here", offset, "here", "here"));
        // 23:30 at UTC-5 is 04:30 UTC on 1 February, and 00:30 at UTC+9 is 15:30 UTC on 31
        // January, so in both rows the UTC month differs from the player's.
        Time.SetUtcNow(new DateTimeOffset(DateTime.Parse(localNow, CultureInfo.InvariantCulture), offset).ToUniversalTime());
        Centre.CDTime = 0;
        List();

        Assert.Contains(listed, Centre.PlayerEventList.Keys);
        Assert.Equal(6, Centre.EventDataList.Count);
        Assert.All(Centre.EventDataList, row =>
        {
            // The end is a moment in UTC seconds, so the time left must be simply the end less
            // now, whatever the player's offset.
            var (start, end) = IEvent.PeriodOf(row);
            Assert.Equal(end - (uint)Time.GetUtcNow().ToUnixTimeSeconds(), IEvent.SetTime(start, end));
        });
    }

    private void List() => Ask(() => RpcSender.EventSystemRequest(EventProtocol.List, 0));

    private void Claim(uint id) => Ask(() => RpcSender.EventSystemRequest(EventProtocol.Claim, id));
}
