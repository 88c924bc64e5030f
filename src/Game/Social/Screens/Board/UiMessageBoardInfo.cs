/*
 * Shows the public lines, sends new ones and turns taps on a line into a player lookup or the
 * credit history. ShowMessageBoard subscribes, takes the rows and calls Fill, which runs again at
 * each public chat update. Draw writes a line's index into the name of the row's Id node and
 * LineOf reads an index back from a tap, so the names and _messageBoardData must come from the
 * same fill. A lookup holds a lock until OnLookupAnswer, which on success runs the callback given
 * by the panel.
 */
using System.Globalization;

namespace Game.Gui.Component;

/// <summary>The public board: every line, oldest first, and a field to write one.</summary>
public sealed class UiMessageBoardInfo : Engine.Component
{
    public const string PREFIX_TALK_OBJ = "id_";

    private const string UntaggedId = "Id";

    [Bind] private UIBtn _sendBtn = new();
    [Bind] private TextField _uiInput = null!;
    [Bind] private ScrollView _chatScrollView = null!;
    [Bind] private Stack _chatUITable = null!;
    [Bind] private int _chatDisplayHeight = 526;

    /// <summary>What the board shows while nobody has written.</summary>
    [Bind] private Node _empty = null!;

    private readonly Subscriptions _listeners = new();
    private List<ChatData> _messageBoardData = [];
    private ChatRowTable? _uiMessages;
    private Action? _playerInfoBtnCB;

    private static ChatManager Chat => ChatManager.Instance;

    private static bool MayTalkPrivately =>
        GameRuntime.GetServerEnable(ServerEnableKey.OPEN_PRIVATE_CHAT, whenMissing: true);

    public void SetPlayerInfoBtnCB(Action action) => _playerInfoBtnCB = action;

    public void ShowMessageBoard()
    {
        // Drops the handlers of an earlier showing, so that a public line does not fill the board
        // twice.
        _listeners.Clear();
        _listeners.Add(Chat.Event, ChatEventType.UpdatePublicChatMessage, _ => Fill());
        _listeners.Add(Chat.Event, ChatEventType.GetSearchPlayerInfo, OnLookupAnswer);
        Node.SetActive(true);
        _uiMessages ??= new ChatRowTable(_chatScrollView, _chatUITable, _chatDisplayHeight);
        // Rows are collected on each showing, before Fill needs the first of them as a template.
        _uiMessages.TakeRows();
        _sendBtn.Caption()?.Text = DefString.GetString(TextId.ChatSend);
        _uiInput.Placeholder = DefString.GetString(TextId.ChatSay);
        if (_sendBtn.BtnObject is { } send)
            QVUIEventListener.Get(send).onClick = _sendBtn.OnClick;

        // The field's Enter sends as the button does.
        _uiInput.Submitted.Set(SendBtnOnClick);

        Fill();
    }

    public void HideMessageBoard()
    {
        _listeners.Clear();
        Node.SetActive(false);
    }

    public void SendBtnOnClick()
    {
        var input = _uiInput.Text;
        if (input.Length == 0)
            return;

        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        // The cooldown is tested before the text, so a message that fails both gets only the
        // too-soon notice; either refusal leaves the text in the field.
        if (!Chat.CheckPublicCDTime())
        {
            Chat.AddPublicNoticeMessage(TextId.BoardTooSoon);
            return;
        }

        if (!Chat.CheckMessageLimit(input))
        {
            Chat.AddPublicNoticeMessage(TextId.ChatNoCharacter);
            return;
        }

        TracePointer.Instance.AddLog(TracePointDesignTable.MESSAGE_BOARD_SEND, input);
        RpcSender.SendChat((uint)ChatType.PUBLIC, "", input);
        Chat.PublicCDTime = GameTime.instance.GetAdjustTime() + DefineValue.GetChatCDTime();
        _uiInput.Text = "";
    }

    /// <summary>Asks the house who wrote a line, unless it was the player.</summary>
    public void PlayerOnClick(Node clicked)
    {
        if (!MayTalkPrivately)
            return;

        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        if (LineOf(clicked) is not { } line || line.From == PlayerData.Instance.Info.Nickname)
            return;

        // Taken only once there is a line to ask about, because the early returns above send
        // nothing whose answer could release it.
        LockManager.Instance.LockAll(LockKey.PLATFORM_MESSAGE_BOARD_RPC);
        RpcSender.GetChatPlayerInfo(line.From);
    }

    public void OnCreitClick(Node clicked)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        if (LineOf(clicked) is { } line)
            SceneGlobal.Instance.PanelCreditHistory?.Show(line.From, line.PlayerUid, false);
    }

    protected override void OnDestroy() => _listeners.Clear();

    /// <summary>
    /// Finds the line by the name of the clicked node's parent: "id_12" gives index 12, while "Id"
    /// fails the case-sensitive prefix and gives null. NumberStyles.None admits digits only, so
    /// "id_-1" gives null, as does an index past the end of the list.
    /// </summary>
    private ChatData? LineOf(Node clicked)
    {
        var tag = clicked.Parent?.Name ?? "";
        return tag.StartsWith(PREFIX_TALK_OBJ, StringComparison.Ordinal)
            && int.TryParse(
                tag.AsSpan(PREFIX_TALK_OBJ.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var index)
                ? _messageBoardData.ElementAtOrDefault(index)
                : null;
    }

    private void Fill()
    {
        _messageBoardData = Chat.PublicChatList;
        _empty.SetActive(_messageBoardData.Count == 0);
        _uiMessages?.Fill(_messageBoardData, Draw);
    }

    private void Draw(TableChatMessage row, ChatData line, int index)
    {
        row.SetMessage(line);
        var isSpoken = line.Type is not (ChatType.RANKING or ChatType.NOTICE);
        // Rankings and notices get the untagged name, which also wipes an index left by an earlier
        // fill, since rows are reused.
        row.Id.Name = isSpoken ? PREFIX_TALK_OBJ + index.ToString(CultureInfo.InvariantCulture) : UntaggedId;
        QVUIEventListener.Get(row.Name.Node).onClick = isSpoken && MayTalkPrivately ? PlayerOnClick : null;
        QVUIEventListener.Get(row.Credit.Node).onClick = isSpoken ? OnCreitClick : null;
        QVUIEventListener.Get(row.CreditIcon.Node).onClick = isSpoken ? OnCreitClick : null;
    }

    private void OnLookupAnswer(ChatEvent e)
    {
        // Released before the code is read, so a failed lookup unlocks too.
        LockManager.Instance.UnlockAll(LockKey.PLATFORM_MESSAGE_BOARD_RPC);
        if (e.ParamsList is [uint code, ..] && code == PlayerChatClientCmd.RESULT_CODE_SUCCESS)
            _playerInfoBtnCB?.Invoke();
    }
}
