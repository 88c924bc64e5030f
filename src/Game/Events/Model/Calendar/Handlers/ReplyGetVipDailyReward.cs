/*
 * Stores the day again under its box id, which overwrites the earlier entry and dispatches the
 * calendar's event. The claim count and next claim time stay untouched.
 */
namespace OrvexStack;

/// <summary>The outcome of claiming a calendar day's VIP bonus.</summary>
public partial class ReplyGetVipDailyReward
{
    public override void Invoke(uint result, string rewardInfo)
    {
        if (result != 0)
            DebugTracer.Error(DebugTracer.KEY_ERROR, "ReplyGetVipDailyReward Error!! result={0}", result);
        else if (ServerReply.TryRead(nameof(ReplyGetVipDailyReward), Read, out var day))
            PlayerData.Instance.DailyReward.StoreClaim(day.ToData());

        Reward Read() => Reward.Read(Json.Parse(rewardInfo));
    }
}
