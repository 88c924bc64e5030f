/*
 * Stores a claimed day together with the new count and next claim time, or handles the refusal.
 * Both texts are read before either is stored, so the count cannot move without its day.
 */
namespace OrvexStack;

/// <summary>The outcome of claiming the next calendar day.</summary>
public partial class ReplyGetDailyReward
{
    public override void Invoke(uint result, string infoJson, string rewardJson)
    {
        var calendar = PlayerData.Instance.DailyReward;
        if (result != 0)
        {
            const string Fault = "ReplyDailyReward Error!! result={0}, infoJson={1}, rewardJson={2}";
            DebugTracer.Error(DebugTracer.KEY_ERROR, Fault, result, infoJson, rewardJson);
            // Of the failures, only this one reaches the listeners; the others end in the log.
            if (result == DailyRewardResult.CalendarOutOfDate)
                calendar.Report(DailyRewardResult.CalendarOutOfDate, 0);

            return;
        }

        if (!ServerReply.TryRead(nameof(ReplyGetDailyReward), Read, out var reply))
            return;

        (calendar.RewardCount, calendar.NextGetRewardTime) = reply.Progress;
        // Comes last because it dispatches the event, whose listeners then find the new progress
        // in place.
        calendar.StoreClaim(reply.Day.ToData());

        ((int, int) Progress, Reward Day) Read() =>
            (ReplyDailyReward.ReadProgress(Json.ParseObject(infoJson)), Reward.Read(Json.Parse(rewardJson)));
    }
}
