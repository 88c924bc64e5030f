namespace OrvexStack;

/// <summary>The products anew, for a list that may be open.</summary>
public partial class ReplyUpdateDepositList
{
    public override void Invoke(uint flag, string data)
    {
        if (DepositManager.Instance.TryTakeList(nameof(ReplyUpdateDepositList), flag, data))
            DepositManager.Instance.Event.Dispatch(DepositEventType.ReplyUpdateDepositList);
    }
}
