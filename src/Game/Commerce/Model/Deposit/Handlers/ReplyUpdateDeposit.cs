namespace OrvexStack;

/// <summary>A deposit has been credited, and its product is no longer on offer.</summary>
public partial class ReplyUpdateDeposit
{
    public override void Invoke(uint flag, uint id)
    {
        DepositManager.Instance.TakeFirstDepositFlag(flag);
        DepositManager.Instance.Event.Dispatch(DepositEventType.ReplyUpdateDeposit, new DepositEvent { Value = id });
    }
}
