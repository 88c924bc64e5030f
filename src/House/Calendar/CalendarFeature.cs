/*
 * Keeps the sign-in calendar and sends it at sign-in and when the month turns. A claim picks the
 * next box by counting the month's earlier claims, grants its item and then records it in
 * calendar_claims. That row also remembers whether the box's VIP bonus is still open, which a
 * later bonus claim grants and closes. Both kinds of claim record only after a successful grant,
 * so a refused one can be tried again.
 */
namespace House.Calendar;

/// <summary>The sign-in calendar: the month's boxes in order, one a day. A VIP may claim some twice.</summary>
public sealed partial class CalendarFeature : Feature
{
    private const string Nothing = "[]";

    protected override string[] Schema =>
    [
        """
        CREATE TABLE calendar_claims (
            player INTEGER NOT NULL REFERENCES players, month INTEGER NOT NULL, box INTEGER NOT NULL,
            day INTEGER NOT NULL, bonus_waits INTEGER NOT NULL,
            PRIMARY KEY (player, month, box))
        """,
    ];

    /// <summary>
    /// Limits claims to one a day. The month and its boxes go by the UTC date below instead.
    /// </summary>
    private HouseDay Today => HouseDay.Of(Now);

    private DateTime Date => Now.UtcDateTime;

    /// <summary>As in 202701.</summary>
    private int Month => Date.Year * 100 + Date.Month;

    protected override void Setup(FeatureSetup on)
    {
        on.Call.OnGetDailyReward(ClaimDay);
        on.Call.OnGetVipDailyReward(ClaimBonus);
        on.Event<SignedIn>(signedIn => SendCalendar(signedIn.Player));
    }

    protected override void Start() => AwaitNextMonth();

    /// <summary>
    /// The last field is true once the box has nothing left to give, so a box without a VIP bonus
    /// has it as soon as it is claimed.
    /// </summary>
    private static JsonObject Describe(DailyRewardRow box, bool bonusWaits) => new()
    {
        [BoxIdKey] = box.BoxId,
        [ItemIdKey] = box.ItemId,
        [ItemAmountKey] = box.ItemAmount,
        [VipBonusKey] = box.VipBonus,
        [GetAllKey] = !bonusWaits,
    };

    // The client never asks for the calendar, so one that is online as the month turns has to be told.
    private void AwaitNextMonth()
    {
        // Counting from the first keeps AddMonths exact in months of different lengths. At noon
        // UTC on 30 January the wait is 36 hours.
        var firstDay = new DateTimeOffset(Date.Year, Date.Month, 1, 0, 0, 0, TimeSpan.Zero);
        Timers.After(firstDay.AddMonths(1) - Now, () =>
        {
            // The next timer is set before the sends, so an exception in one of them cannot end
            // the monthly chain.
            AwaitNextMonth();
            foreach (var player in State.Sessions.Online)
                SendCalendar(player);
        });
    }

    private List<DailyRewardRow> Boxes()
    {
        var (year, month) = (Date.Year, Date.Month);
        return [.. Tables.DailyReward.Where(row => row.Year == year && row.Month == month).OrderBy(row => row.BoxId)];
    }

    /// <summary>The month's claimed boxes, and for each whether its VIP bonus is still to be had.</summary>
    private Dictionary<int, bool> ClaimsOf(Player player) => Db
        .Query(
            $"SELECT box, bonus_waits FROM calendar_claims WHERE player = {player} AND month = {Month}",
            row => (row.Int(0), row.Bool(1)))
        .ToDictionary();

    /// <summary>
    /// Looks at the day alone, so a claim still counts if the month changes before the house day is
    /// over.
    /// </summary>
    private bool HasClaimedToday(Player player) =>
        Db.Exists($"SELECT 1 FROM calendar_claims WHERE player = {player} AND day = {Today.Number}");

    /// <summary>
    /// Before today's claim the next time is the day's start, which has already passed; after it,
    /// the day's end. ClaimDay calls this after its insert, so that the count includes the new box.
    /// </summary>
    private string StateOf(Player player) => new JsonObject
    {
        [YearKey] = Date.Year,
        [MonthKey] = Date.Month,
        [GetRewardCountKey] = ClaimsOf(player).Count,
        [NextGetRewardTimeKey] = HasClaimedToday(player) ? Today.End : Today.Start,
    }.ToJsonString();

    private void SendCalendar(Player player)
    {
        var claims = ClaimsOf(player);
        var claimed = Boxes().Where(box => claims.ContainsKey(box.BoxId));
        JsonArray days = [.. claimed.Select(box => Describe(box, claims[box.BoxId]))];
        player.Send(ClientCalls.ReplyDailyReward((uint)Result.Done, StateOf(player), days.ToJsonString()));
    }

    private Result Grant(Player player, DailyRewardRow box) =>
        Rewards.TryGrant(player, [new ItemAmount(box.ItemId, box.ItemAmount)]) ? Result.Done : Result.NoRoom;

    private void ClaimDay(Player player, uint boxId)
    {
        // The number of claims is the index of the next box: after three claims it is the fourth,
        // and missed days skip nothing. Once all boxes are claimed, or when the month has none,
        // this is null.
        var box = Boxes().ElementAtOrDefault(ClaimsOf(player).Count);
        // Grant comes last because it hands out the item; the checks before it must already have
        // passed.
        var result = HasClaimedToday(player) ? Result.NotDue
            : box is null || box.BoxId != boxId ? Result.OutOfDate
            : Grant(player, box);
        if (result != Result.Done)
        {
            player.Send(ClientCalls.ReplyGetDailyReward((uint)result, StateOf(player), Nothing));
            return;
        }

        var bonusWaits = box!.VipBonus > 0;
        Db.Execute($"INSERT INTO calendar_claims VALUES ({player}, {Month}, {box.BoxId}, {Today.Number}, {bonusWaits})");
        var day = Describe(box, bonusWaits).ToJsonString();
        player.Send(ClientCalls.ReplyGetDailyReward((uint)result, StateOf(player), day));
    }

    private void ClaimBonus(Player player, uint boxId)
    {
        var box = Boxes().Find(row => row.BoxId == boxId);
        // The lookup gives false both for a box not yet claimed and for one whose bonus is gone,
        // so both are not due. The bonus is not tied to the day of the claim and stays open until
        // the month ends. VipBonus is the lowest rank that may take it, and the grant is the box's
        // item and amount once more.
        var result = box is null || !ClaimsOf(player).GetValueOrDefault(box.BoxId) ? Result.NotDue
            : player.VipRank < box.VipBonus ? Result.VipTooLow
            : Grant(player, box);
        if (result != Result.Done)
        {
            player.Send(ClientCalls.ReplyGetVipDailyReward((uint)result, Nothing));
            return;
        }

        // Closes the bonus, without which the same box could be claimed again and again.
        Db.Execute($"""
            UPDATE calendar_claims SET bonus_waits = 0 WHERE player = {player} AND month = {Month} AND box = {box!.BoxId}
            """);
        player.Send(ClientCalls.ReplyGetVipDailyReward((uint)result, Describe(box, bonusWaits: false).ToJsonString()));
    }
}
