/*
 * Follows event progress and claims across the ends of weeks and months, then checks the calendar
 * in the project's own tables. The first tests raise progress with the "deed" command or a
 * purchase, move the clock, and read lists and claim answers through one event call whose replies
 * are told apart by protocol number. The calendar tests read the tables without signing in. Both
 * rest on the same numbering: an event's id is its series times 10000 plus the number of its
 * period, counted from 0.
 */
using System.Text.Json.Nodes;
using House.Tables;
using House.Tests.Commerce;
using TableSources;

namespace House.Tests.Events;

/// <summary>
/// The events run in weeks and months, each period an event of its own: progress starts afresh with a new one, and
/// what was earned or claimed in an old one stays there.
/// </summary>
public sealed class EventCentreTests : HouseTest
{
    /// <summary>
    /// Requests and replies are numbered apart: a list is asked for with 3 and answered with 1, a
    /// claim with 4 and 5.
    /// </summary>
    private const uint List = 3;
    private const uint Claim = 4;
    private const uint ListReply = 1;
    private const uint ClaimReply = 5;
    /// <summary>
    /// The number in a claim's reply when the event's period is over; 0 there means that the claim
    /// was paid.
    /// </summary>
    private const uint Ended = 17;
    /// <summary>
    /// Dividing an id by this gives its series and the remainder its period: 40062 is period 62 of
    /// series 4.
    /// </summary>
    private const int SeriesSize = 10000;

    // The house's clock starts on Wednesday 10 March 2027: week 62 from 29 December 2025, and month 14 from January
    // 2026.
    private const int TaiThisWeek = 40062;
    /// <summary>
    /// The next period of a series is the next id, so a week or a month later is one more.
    /// </summary>
    private const int TaiNextWeek = 40063;
    private const int VictoriesInMarch = 30014;
    private const int VictoriesInApril = 30015;
    private const int LadderInMarch = 60014;

    private const int Pack = 6;

    /// <summary>
    /// Read once from the packed tables and shared by the calendar tests.
    /// </summary>
    private static readonly DesignTables Project = new(ProjectTables.Packed);

    [Fact]
    public async Task ANewPeriodStartsAfresh_AndAnOldOneIsNeitherLostNorPaidTwice()
    {
        var client = await SignInAsync();
        await CommandAsync(client, "deed 4 30");
        await CommandAsync(client, "deed 2 5");
        // The claim answers 0 and puts one box in the backpack; the count of boxes shows later
        // whether anything was paid twice.
        Assert.Equal((0u, 1L), (await ClaimAsync(client, VictoriesInMarch), await BoxesAsync(client)));

        // The last minute of Sunday still belongs to the week.
        Time.SetUtcNow(new DateTimeOffset(2027, 3, 14, 23, 59, 30, TimeSpan.Zero));
        await CommandAsync(client, "deed 4 15");
        // Progress from Wednesday and from the last minute of Sunday adds up in the same week: 30
        // + 15 = 45, not yet claimed.
        Assert.Equal((45, 0), (await ListAsync(client))[TaiThisWeek]);

        Time.SetUtcNow(new DateTimeOffset(2027, 3, 15, 0, 0, 0, TimeSpan.Zero));
        var monday = await ListAsync(client);
        // On Monday the new week starts at 0 and the old one leaves the list. The month goes on,
        // and its claimed event shows status 1 with its value back at 0.
        Assert.Equal((0, 0), monday[TaiNextWeek]);
        Assert.DoesNotContain(TaiThisWeek, monday.Keys);
        Assert.Equal((0, 1), monday[VictoriesInMarch]);
        await CommandAsync(client, "deed 4 5");
        // The old week's 45 can no longer be claimed. The new week has only the 5 just made, and
        // its claim is refused with 2, so nothing was carried over.
        Assert.Equal(Ended, await ClaimAsync(client, TaiThisWeek));
        Assert.Equal(2u, await ClaimAsync(client, TaiNextWeek));

        Time.SetUtcNow(new DateTimeOffset(2027, 4, 1, 0, 0, 0, TimeSpan.Zero));
        // The same deeds count afresh in April. March stays closed to a second claim, and April's
        // own claim brings the boxes to 2.
        await CommandAsync(client, "deed 2 5");
        Assert.Equal((5, 0), (await ListAsync(client))[VictoriesInApril]);
        Assert.Equal(Ended, await ClaimAsync(client, VictoriesInMarch));
        Assert.Equal(0u, await ClaimAsync(client, VictoriesInApril));
        Assert.Equal(2L, await BoxesAsync(client));
        Assert.Equal((0, 1), (await ListAsync(client))[VictoriesInApril]);
    }

    [Fact]
    public async Task ProgressReachesTheClientAtSignInAndAsItIsMade_SoThatNoReminderOrBarIsLeftBehind()
    {
        var client = await SignInAsync();
        var gold = client.Gold;
        // Signing in sends a list too, so the inbox is emptied to leave what the purchase pushes.
        client.Inbox.Clear();
        // Delivery is tried only if the payment went through, and the step reports true when both
        // did.
        Assert.True(await RunAsync(
            client, (house, player) => Purchases.TryPay(house, player, Pack) && Purchases.Deliver(house, player)));
        await client.SendAsync(ServerCalls.DepositList(1));
        var pushed = Assert.Single(client.TakeAll(ClientCalls.ReadReplyEventSystem));
        Assert.Equal(ListReply, pushed.protocol);
        // The ladder counts the gold that the pack delivered, so its value equals the rise in the
        // client's gold.
        Assert.Equal(((int)(client.Gold - gold), 0), Entries(pushed.strArg)[LadderInMarch]);

        // A deed that no running event counts sends nothing.
        await CommandAsync(client, "deed 13 5");
        Assert.Empty(client.TakeAll(ClientCalls.ReadReplyEventSystem));

        // Signing in again brings the list, so that the lobby can remind of the box that is ready.
        var again = await SignInAgainAsync(client);
        var atSignIn = again.TakeAll(ClientCalls.ReadReplyEventSystem).Single(reply => reply.protocol == ListReply);
        // The baseline is still the gold from before the purchase, so the progress must have
        // outlived the first session.
        Assert.Equal(((int)(again.Gold - gold), 0), Entries(atSignIn.strArg)[LadderInMarch]);
    }

    /// <summary>
    /// Each series with whether it runs weekly; 2 and 4 do, the others run by the month.
    /// </summary>
    public static TheoryData<int, bool> Series => new()
    {
        { 1, false }, { 2, true }, { 3, false }, { 4, true }, { 5, false }, { 6, false },
    };

    [Theory]
    [MemberData(nameof(Series))]
    public void EachSeriesRunsInWeeksFromMondayOrInMonths_OneAfterAnother(int series, bool weekly)
    {
        var periods = Project.Event.Where(row => row.Id / SeriesSize == series).OrderBy(row => row.Id).ToList();
        // The periods must cover 2026 to 2030 without a gap, which the loop checks from one period
        // to the next.
        Assert.True(periods[0].StartDate <= new DateTime(2026, 1, 1));
        Assert.True(periods[^1].EndDate >= new DateTime(2030, 12, 31));
        foreach (var (period, number) in periods.Select((row, number) => (row, number)))
        {
            Assert.Equal(series * SeriesSize + number, period.Id);
            var next = weekly ? period.StartDate.AddDays(7) : period.StartDate.AddMonths(1);
            // EndDate names the last minute of a period, not the start of the next: a week from
            // Monday 00:00 ends on Sunday at 23:59, and the next begins one minute later.
            Assert.Equal(next.AddMinutes(-1), period.EndDate);
            Assert.True(weekly ? period.StartDate.DayOfWeek == DayOfWeek.Monday : period.StartDate.Day == 1);
            if (number > 0)
                Assert.Equal(periods[number - 1].EndDate.AddMinutes(1), period.StartDate);
        }
    }

    [Fact]
    public void EachMonthsDepositLadderAndAdvertHaveRowsOfTheirOwn()
    {
        // Both lists are in id order, so each month's ladder must have exactly one deposit row, in
        // the same order.
        var ladders = Project.Event.Where(row => row.Id / SeriesSize == 6).OrderBy(row => row.Id).Select(row => row.Id);
        Assert.Equal(ladders, Project.DepositEvent.OrderBy(row => row.Id).Select(row => row.EventId));
        Assert.Equal(1, Project.DepositEvent.Min(row => row.Id));

        var adverts = Project.Event.Where(row => row.Type == 1 && row.Id != 9999).ToList();
        // As many different subtypes as adverts means that no two months share an advert row.
        // Event 9999 is left out of this rule.
        Assert.Equal(adverts.Count, adverts.Select(row => row.SubType).Distinct().Count());
        Assert.All(adverts, row => Assert.NotNull(Project.EventAd.Find(row.SubType)));
    }

    // The answer comes after the lists that deeds have pushed.
    private static async Task<Dictionary<int, (int Value, int Status)>> ListAsync(TestClient client)
    {
        await client.SendAsync(ServerCalls.EventSystemRequest(List, 0, "", [0], [""]));
        var answer = client.TakeAll(ClientCalls.ReadReplyEventSystem)[^1];
        Assert.Equal(ListReply, answer.protocol);
        return Entries(answer.strArg);
    }

    /// <summary>
    /// Files the entries under the id inside each one, not under their JSON keys. An id that came
    /// twice would throw.
    /// </summary>
    private static Dictionary<int, (int Value, int Status)> Entries(string json) =>
        JsonNode.Parse(json)!.AsObject().Select(entry => entry.Value!).ToDictionary(
            entry => (int)entry["id"]!, entry => ((int)entry["value"]!, (int)entry["status"]!));

    /// <summary>
    /// Returns the number in the claim's reply. Filtering by protocol passes over lists that deeds
    /// have pushed, and Single fails if the claim is answered twice or not at all.
    /// </summary>
    private static async Task<uint> ClaimAsync(TestClient client, int eventId)
    {
        await client.SendAsync(ServerCalls.EventSystemRequest(Claim, (uint)eventId, "", [0], [""]));
        return client.TakeAll(ClientCalls.ReadReplyEventSystem).Single(reply => reply.protocol == ClaimReply).intArg;
    }

    // First Victories pays a box with its gold.
    private async Task<long> BoxesAsync(TestClient client) =>
        (await HoldingsAsync(client)).Where(item => item.Id == 402).Sum(item => (long)item.Amount);
}
