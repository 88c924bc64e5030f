/*
 * Gathers the mailbox page by page: Invoke hands each page's mails to the mailbox and, after the
 * last, which has flag 0, calls SetMessages.
 */
namespace OrvexStack;

/// <summary>One page of the mailbox.</summary>
public partial class ReplyMessageList
{
    public override void Invoke(string text)
    {
        var mailbox = PlayerData.Instance.Message;
        if (ServerReply.TryRead(nameof(ReplyMessageList), () => ReadPage(Json.ParseObject(text)), out var page))
        {
            mailbox.ReceiveMessages(page.Mails);
            if (!page.IsLast)
                return;

            mailbox.SetMessages();
        }
        else
        {
            mailbox.AbandonListing();
        }

        // Reached after the last page or an unreadable one; earlier pages return without an event.
        mailbox.Raise(MessageEventType.ReplyMessageList);
    }

    private static (Dictionary<string, MessageData> Mails, bool IsLast) ReadPage(JsonObject page) =>
        (MessageParser.Process(page.Required("data")), page.Int("flag") == 0);
}
