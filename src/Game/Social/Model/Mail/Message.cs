namespace Game.Project.Player;

/// <summary>The player's mailbox. A listing arrives in pages, and replaces it only when it is complete.</summary>
public sealed class Message
{
    private static readonly MessageDataComparer NewestFirst = new(
        new(MessageDataSortFunc.MessageTimestamp, OrderType.DESC),
        new(MessageDataSortFunc.MessageFormatId, OrderType.DESC),
        new(MessageDataSortFunc.MessageType, OrderType.ASC));

    private Dictionary<string, MessageData> _messages = [];
    private Dictionary<string, MessageData> _messagesTemp = [];
    private bool _isPageLost;

    public EventDispatcher<MessageEvent> Event { get; } = new();

    /// <summary>The number on the badges. The server pushes it; a listing does not change it.</summary>
    public uint Count
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Raise(MessageEventType.MessageCountUpdate, value);
        }
    }

    /// <summary>Adds a page to the open listing. A mail that is already in it is replaced.</summary>
    public void ReceiveMessages(Dictionary<string, MessageData> list)
    {
        foreach (var (uid, mail) in list)
            _messagesTemp[uid] = mail;
    }

    /// <summary>Makes the open listing the mailbox. The old mails stay if a lost page may have held them.</summary>
    public void SetMessages()
    {
        foreach (var (uid, mail) in _isPageLost ? _messages : [])
            _messagesTemp.TryAdd(uid, mail);

        (_messages, _messagesTemp, _isPageLost) = (_messagesTemp, [], false);
    }

    public List<MessageData> GetMessages() => GetMessageBySort();

    public List<MessageData> GetMessageBySort() => [.. _messages.Values.Order(NewestFirst)];

    public bool DeleteMessage(string messageUid)
    {
        if (!_messages.Remove(messageUid))
            return false;

        Count = (uint)_messages.Count;
        Raise(MessageEventType.DeleteMessageSuccess, messageUid);
        return true;
    }

    internal void AbandonListing()
    {
        _messagesTemp.Clear();
        _isPageLost = true;
    }

    internal void Raise(int eventType, params object?[] arguments) =>
        Event.Dispatch(eventType, new MessageEvent { paramsList = arguments });
}
