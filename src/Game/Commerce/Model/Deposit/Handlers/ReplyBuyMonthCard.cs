namespace OrvexStack;

/// <summary>The monthly card has been delivered: an error code, its end, and the time of its next reward.</summary>
public partial class ReplyBuyMonthCard
{
    public override void Invoke(uint p1, uint p2, uint p3)
    {
        if (p1 != 0)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "ReplyBuyMonthCard Error!!  error code={0}", p1);
            return;
        }

        PlayerData.Instance.Info.MonthCardEndTime = (int)p2;
        PlayerData.Instance.Info.MonthCardGemDailyTime = (int)p3;
    }
}
