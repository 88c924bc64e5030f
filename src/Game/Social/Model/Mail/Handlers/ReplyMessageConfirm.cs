namespace OrvexStack;

/// <summary>The answer to claiming a mail's attachments, or to dismissing one that has none.</summary>
public partial class ReplyMessageConfirm
{
    public override void Invoke(uint code, string uid)
    {
        var mailbox = PlayerData.Instance.Message;
        if (code == Success)
            mailbox.DeleteMessage(uid);
        else if (code == BackpackFull)
            mailbox.Raise(MessageEventType.ItemBoxIsFull);
        else
            mailbox.Raise(MessageEventType.ReplyMessageConfirmError, code, uid);
    }
}
