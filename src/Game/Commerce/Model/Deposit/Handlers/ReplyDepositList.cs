namespace OrvexStack;

/// <summary>The products that the player may buy. The list opens once billing has the store ready.</summary>
public partial class ReplyDepositList
{
    public override void Invoke(uint flag, string data)
    {
        var deposits = DepositManager.Instance;
        if (deposits.TryTakeList(nameof(ReplyDepositList), flag, data) && deposits.ProductInfoList.Count > 0)
            deposits.AskBilling(billing => billing.RequestProductListFromServer());
        else
            deposits.AbandonList();
    }
}
