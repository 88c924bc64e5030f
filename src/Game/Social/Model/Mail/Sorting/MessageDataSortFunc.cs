/*
 * Compares two mails by a single field, lowest first; the mailbox chains these keys and gives each
 * a direction.
 */
namespace Game.Project.Comparer;

/// <summary>The sort keys of mails.</summary>
public static class MessageDataSortFunc
{
    public static int MessageTimestamp(MessageData x, MessageData y) => x.Timestamp.CompareTo(y.Timestamp);

    public static int MessageFormatId(MessageData x, MessageData y) => x.MessageFormatId.CompareTo(y.MessageFormatId);

    public static int MessageType(MessageData x, MessageData y) => x.Type.CompareTo(y.Type);
}
