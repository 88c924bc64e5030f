/*
 * Parses a message as an array of chat records and routes each by its type to the chat, marquee or
 * certificate manager, or to the message box script. Route returns false for an unknown type,
 * which ChatRecords then logs before it goes on with the next record.
 */
namespace OrvexStack;

/// <summary>New chat records of any channel.</summary>
public partial class RecvChat
{
    private static readonly ScriptModule MessageBoxScript = new("QOR/popup/RecvMsgBox.lua", "RecvMsgBox");

    public override void Invoke(string text)
    {
        if (ChatRecords.TryParse(nameof(RecvChat), text, out var records))
            ChatRecords.ForEach(records, (type, record) => Route(type, record, text));
    }

    private static bool Route(int type, JsonObject record, string wholeText)
    {
        switch (type)
        {
            case ChatType.PRIVATE:
            // This guarded case must stay above the public one: a notice with the private flag
            // joins its partner's conversation, and other notices fall through to the board.
            case ChatType.NOTICE when record.Bool(AbstractChatData.PATTERN_IS_PRIVATE_TO):
                ChatManager.Instance.AddPrivateChatMessage(new ChatData(record));
                return true;
            case ChatType.PUBLIC or ChatType.RANKING or ChatType.NOTICE:
                ChatManager.Instance.AddPublicChatMessage(new ChatData(record));
                return true;
            case ChatType.MSG_BOX:
                // The script receives the entire message, not this record alone.
                MessageBoxScript.Call("invoke", wholeText);
                Log.Warn("recv msg box");
                return true;
            case ChatType.SYSTEM or ChatType.MARQUEE or ChatType.GAME:
                MarqueeManager.Instance.AddMarqueeData(new MarqueeData(record));
                return true;
            case ChatType.CERTIFICATE:
                CertificateManager.Instance.Enqueue(new CertificateData(record));
                return true;
            default:
                return false;
        }
    }
}
