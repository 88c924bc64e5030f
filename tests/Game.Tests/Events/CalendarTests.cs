/*
 * Plays the daily reward calendar as a signed-in client talking to the house. Claim sends a
 * request and waits for its answer, which updates PlayerData and may raise DAILY_REWARD; the
 * listener from the constructor keeps each event's parameters in _answers. Refusals leave error
 * lines that the tests collect with TakeErrors. Days pass through ComeBackAfter, which drops the
 * connection, moves the clock and signs in again.
 */
using Wire;

namespace Game.Tests.Events;

public sealed class CalendarTests : DeedTest
{
    /// <summary>
    /// Each entry is a result and a box: [0, 2] is box 2 granted.
    /// </summary>
    private readonly List<object?[]> _answers = [];

    public CalendarTests()
    {
        SignIn();
        Calendar.Event.AddListener(DailyRewardEventType.DAILY_REWARD, answer => _answers.Add(answer.paramsList));
    }

    private static DailyReward Calendar => Data.DailyReward;

    private static bool IsDue => GameTime.instance.GetAdjustTime() >= Calendar.NextGetRewardTime;

    [Fact]
    public void BoxesAreClaimedInOrderOneADay()
    {
        double gold = Data.Info.Gold;
        Assert.Equal(Enumerable.Range(1, 31), Calendar.GetSortDailyRewardData().Select(day => day.BoxId));
        Assert.True(IsDue);

        Claim(1);
        // The same day's second claim is refused with result 2. It raises no event, which is why
        // _answers holds just the two granted boxes further down.
        Claim(2);
        Assert.Contains("result=2", Assert.Single(TakeErrors()));
        Assert.Equal((1, false, gold + 1100), (Calendar.RewardCount, IsDue, Data.Info.Gold));

        // Three days away neither skip a box nor add claims: box 2 is still the next one.
        ComeBackAfter(days: 3);
        Assert.True(IsDue && Calendar.isExist(1));
        Claim(2);
        Assert.Equal([[0, 1], [0, 2]], _answers);
        Assert.Equal(3, ItemManager.GetItemAmount((uint)Calendar.DailyRewardDic[2].ItemId));
    }

    [Fact]
    public void AVipClaimsAMarkedDayASecondTime()
    {
        for (uint box = 1; box <= 5; box++)
        {
            ComeBackAfter(days: 1);
            Claim(box);
        }

        // Read after the five ordinary claims, so the difference of 1500 is the VIP share alone.
        double gold = Data.Info.Gold;
        Ask(() => RpcSender.GetVipDailyReward(5));
        Assert.False(Calendar.DailyRewardDic[5].getAll);

        OnHouse((_, player) => player.VipRank = 9);
        // Only the first 5 is granted. The second 5, box 1 and the unclaimed box 10 are refused;
        // with the request made before the rank was raised, that makes four errors.
        foreach (uint box in new uint[] { 5, 5, 1, 10 })
            Ask(() => RpcSender.GetVipDailyReward(box));

        Assert.Equal(4, TakeErrors().Count);
        Assert.Equal((true, 5, gold + 1500), (Calendar.DailyRewardDic[5].getAll, Calendar.RewardCount, Data.Info.Gold));
    }

    [Fact]
    public void ANewMonthStartsOverAndTheOldOnesBoxIsOutOfDate()
    {
        Claim(1);
        // 400 days after 4 January 2027 is 8 February 2028, a leap year, hence the 29 boxes. The
        // client still believes in the old month when it claims box 2, and the refusal brings the
        // new one: result 6, box 0.
        ComeBackAfter(days: 400);
        Claim(2);

        Assert.Single(TakeErrors());
        Assert.Equal([6, 0], _answers[^1]);
        Assert.Equal((2028, 2, 0), (Calendar.Year, Calendar.Month, Calendar.RewardCount));
        Assert.Equal(29, Calendar.GetDailyReward().Count);
        Assert.Empty(Calendar.DailyRewardDic);
    }

    [Fact]
    public void APlayerWhoIsOnlineGetsTheNewMonthAtMidnight()
    {
        StackCore.Instance.Node.DestroyNow();
        Time.SetUtcNow(new DateTimeOffset(2027, 1, 31, 23, 59, 58, TimeSpan.Zero));
        SignInAgain();
        Claim(1);

        // Two seconds carry the clock over midnight. No request is sent, so the new month can only
        // come from the house on its own.
        Ask(() => Time.Advance(TimeSpan.FromSeconds(2)));

        Assert.Equal((2, 0, false), (Calendar.Month, Calendar.RewardCount, Calendar.isExist(1)));
    }

    [Fact]
    public void AnUnreadableCalendarChangesNothing()
    {
        // The state is readable and names 2030; only the list of days is broken. That the year
        // stays 2027 shows that nothing is applied unless both parts can be read.
        const string State = """{"year":2030,"month":5,"get_reward_count":1,"next_get_reward_time":0}""";
        Push(ClientCalls.ReplyDailyReward(0, State, "[{"));

        Assert.Single(TakeErrors());
        Assert.Equal(2027, Calendar.Year);
    }

    [Fact]
    public void EveryBoxHoldsAKnownItem()
    {
        var boxes = DesignTableManager.Instance.GetDesignTable<DailyRewardDesignTable>()!.Rows;

        Assert.All(boxes, box => Assert.NotNull(ItemManager.CreateKnownItem((uint)box.item_id, 1)));
    }

    private void Claim(uint box) => Ask(() => RpcSender.GetDailyReward(box));
}
