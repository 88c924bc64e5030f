namespace OrvexStack;

/// <summary>The answer to a lobby's question for an offer.</summary>
public partial class ReplyLuckyDeposit
{
    public override void Invoke(string p1)
    {
        var offers = LuckyDeposit.Instance;
        if (offers.TryTake(nameof(ReplyLuckyDeposit), p1))
            offers.Event.Dispatch(LuckyDepositEventType.ShowLuckyDeposit);
        else
            offers.AbandonChoice();
    }
}
