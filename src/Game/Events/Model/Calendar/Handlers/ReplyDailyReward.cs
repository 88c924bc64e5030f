/*
 * Replaces the stored calendar with the server's. Both texts are parsed into one tuple before
 * anything is written, so a failed read leaves the old calendar whole. No event is dispatched
 * here.
 */
namespace OrvexStack;

/// <summary>The whole calendar, which the server sends unasked.</summary>
public partial class ReplyDailyReward
{
    public override void Invoke(uint result, string json, string rewardInfo)
    {
        if (result != 0)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "ReplyDailyReward Error!! result:{0}", result);
            return;
        }

        if (!ServerReply.TryRead(nameof(ReplyDailyReward), Read, out var reply))
            return;

        var calendar = PlayerData.Instance.DailyReward;
        calendar.Year = reply.Year;
        calendar.Month = reply.Month;
        (calendar.RewardCount, calendar.NextGetRewardTime) = reply.Progress;
        calendar.DailyRewardDic = [];
        // Written through the indexer, so a box sent twice keeps its last entry instead of
        // throwing.
        reply.Days.ForEach(day => calendar.DailyRewardDic[day.box_id] = day.ToData());

        (int Year, int Month, (int, int) Progress, List<Reward> Days) Read()
        {
            var state = Json.ParseObject(json);
            List<Reward> days = [.. Json.ParseArray(rewardInfo).Select(Reward.Read)];
            return (state.Required("year").ToInt(), state.Required("month").ToInt(), ReadProgress(state), days);
        }
    }

    /// <summary>
    /// Shared with ReplyGetDailyReward, whose info text carries the same two required fields.
    /// </summary>
    internal static (int Count, int NextTime) ReadProgress(JsonObject state) =>
        (state.Required("get_reward_count").ToInt(), state.Required("next_get_reward_time").ToInt());
}
