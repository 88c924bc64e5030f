namespace OrvexStack;

/// <summary>The outcome of accepting or declining a transfer.</summary>
public partial class ReplyBankUpdateTransfer
{
    public override void Invoke(int code, string uid)
    {
        var bank = PlayerData.Instance.Bank;
        if (code == (int)RpcReplyCode.SUCCESS)
            bank.ReomveTransferListByUid(uid);

        bank.Raise(BankEventType.ReplyUpdateTransfer, code, uid);
    }
}
