namespace OrvexStack;

/// <summary>How the lucky deposit stands. Nothing opens for it.</summary>
public partial class ReplyLuckyDepositStatus
{
    public override void Invoke(string p1) => LuckyDeposit.Instance.TryTake(nameof(ReplyLuckyDepositStatus), p1);
}
