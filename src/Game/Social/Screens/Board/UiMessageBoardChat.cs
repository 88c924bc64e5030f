/*
 * Draws the private lines of the partner in ChatManager.ChoosePlayerInfo and sends new ones.
 * ShowMessageBoardChat subscribes to private lines, prepares the rows and draws; from then on an
 * event or the panel's refresh redraws the whole list through SetChatMessageList, until
 * HideMessageBoardChat unsubscribes. Sending passes a cooldown and a text check first, and a
 * refusal is added as a notice for that partner.
 */
namespace Game.Gui.Component;

/// <summary>The conversation with the chosen partner, and a field to write to them.</summary>
public sealed class UiMessageBoardChat : Engine.Component
{
    [Bind] private Button _sendBtn = null!;
    [Bind] private TextField _uiInput = null!;
    [Bind] private ScrollView _chatScrollView = null!;
    [Bind] private Stack _chatUITable = null!;
    [Bind] private int _chatDisplayHeight = 520;

    /// <summary>What the conversation shows before its first line.</summary>
    [Bind] private Node _empty = null!;

    private readonly Subscriptions _listeners = new();
    private List<ChatData> _chatData = [];
    private ChatRowTable? _uiMessages;

    private static ChatManager Chat => ChatManager.Instance;

    public void ShowMessageBoardChat()
    {
        // Cleared first so that showing twice does not leave two handlers drawing the same line.
        _listeners.Clear();
        _listeners.Add(Chat.Event, ChatEventType.UpdatePrivateChatMessage, OnPrivateLine);
        Node.SetActive(true);
        _sendBtn.Text = DefString.GetString(TextId.ChatSend);
        _uiInput.Placeholder = DefString.GetString(TextId.ChatSay);
        _uiMessages ??= new ChatRowTable(_chatScrollView, _chatUITable, _chatDisplayHeight);
        // Must come before the first fill, which copies the first row taken here when it needs
        // more.
        _uiMessages.TakeRows();
        SetChatMessageList();
    }

    public void HideMessageBoardChat()
    {
        _listeners.Clear();
        Node.SetActive(false);
    }

    public void RefreshMessageBoardChat()
    {
        if (Node.ActiveInTree)
            SetChatMessageList();
    }

    public void SendBtnOnClick(Node? button)
    {
        if (Chat.ChoosePlayerInfo is not { } chosen)
        {
            SceneGlobal.Instance.PopupWndMgr.MsgBox.Show(DefString.GetString(TextId.ChatNoPartner));
            return;
        }

        var partner = Chat.GetPlayerInfo(chosen.NickName);
        var input = _uiInput.Text;
        if (input.Length == 0)
            return;

        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        if (!Chat.CheckPrivateCDTime(partner))
        {
            Chat.AddPrivateNoticeMessage(TextId.ChatTooSoon, chosen.NickName);
            return;
        }

        if (!Chat.CheckMessageLimit(input))
        {
            Chat.AddPrivateNoticeMessage(TextId.ChatNoCharacter, chosen.NickName);
            return;
        }

        // Only a message that passed both checks starts the cooldown and empties the field; a
        // refused text stays for another try.
        RpcSender.SendChat((uint)ChatType.PRIVATE, chosen.NickName, input);
        Chat.SetChooseCDTime(partner, GameTime.instance.GetAdjustTime() + DefineValue.GetPrivateChatCDTime());
        _uiInput.Text = "";
    }

    // The field's Enter sends as the button does.
    protected override void OnCreate()
    {
        QVUIEventListener.Get(_sendBtn.Node).onClick = SendBtnOnClick;
        _uiInput.Submitted.Set(() => SendBtnOnClick(null));
    }

    protected override void OnDestroy() => _listeners.Clear();

    private void OnPrivateLine(ChatEvent e)
    {
        // The event's first argument must be the chosen partner's nickname; lines of other
        // conversations cause no redraw.
        if (e.ParamsList is [string nickname, ..] && Chat.ChoosePlayerInfo?.NickName == nickname)
            SetChatMessageList();
    }

    private void SetChatMessageList()
    {
        var chosen = Chat.ChoosePlayerInfo?.NickName;
        // With no partner chosen the list is empty, which shows the empty mark and hides the rows.
        _chatData = string.IsNullOrEmpty(chosen) ? [] : Chat.PrivateChatList(chosen);
        _empty.SetActive(_chatData.Count == 0);
        _uiMessages?.Fill(_chatData, Draw);
    }

    // The stored line is changed, as the window has always done: its sender becomes who wrote it.
    private static void Draw(TableChatMessage row, ChatData line, int index)
    {
        if (line.IsPrivate)
            line.From = PlayerData.Instance.Info.Nickname;

        // Tested after the private case so that a private notice ends with no sender.
        if (line.Type == ChatType.NOTICE)
            line.From = "";

        row.SetChat(line);
    }
}
