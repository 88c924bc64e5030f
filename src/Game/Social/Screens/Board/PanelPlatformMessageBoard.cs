namespace Game.Gui.Panel;

/// <summary>
/// The message board: the public board and the private conversations, with a way to the gold bank. It belongs to the
/// global scene and lies over whatever lobby opened it, whose own panels it asks to step aside.
/// </summary>
public sealed partial class PanelPlatformMessageBoard : PanelBase
{
    private const string CoverMessage = "SetPanelActive";
    private const string BankButton = "bank";
    private const int DisabledLabelAlpha = 150;

    private static readonly Color EnabledLabel = Color.FromBytes(255, 250, 180);

    /// <summary>In order: the board's tab, the private chat's tab and the bank.</summary>
    [Bind] private List<UIBtn> _btns = [];
    [Bind] private UIBtn _closeBtn = new();
    [Bind] private TweenPlayer _uiPlayTweenMessageBoardTop = null!;
    [Bind] private TweenPlayer _uiPlayTweenMessageBoardInfo = null!;
    [Bind] private TweenPlayer _uiPlayTweenMessageBoardChat = null!;
    [Bind] private TweenPlayer _uiPlayTweenMessageBoardPlayerList = null!;
    [Bind] private UiMessageBoardInfo _uiMessageBoardInfo = null!;
    [Bind] private UiMessageBoardChat _uiMessageBoardChat = null!;
    [Bind] private UiMessageBoardPlayerList _uiMessageBoardPlayerList = null!;
    [Bind] private UiMessageBoardSearchFriend _uiMessageBoardSearchFriend = null!;

    private readonly Dictionary<string, UIBtn> _topBtnDic = [];
    private MessageBoardWndType _messageBoardWndTypeOld;
    private MessageBoardWndType _messageBoardWndType;
    private bool _isShown;

    private static readonly int[] TopTexts = [TextId.BoardTab, TextId.ChatTab, TextId.BoardBank];

    private static ChatManager Chat => ChatManager.Instance;

    /// <summary>Opens on the public board; does nothing while the board is up.</summary>
    public void Show()
    {
        if (_isShown)
            return;

        _isShown = true;
        SetActive(true);
        SetTopLabels();
        if (_btns.ElementAtOrDefault(1) is { Enable: true } chatTab)
            chatTab.OnRemind();

        SetViewCallbacks();
        _messageBoardWndTypeOld = MessageBoardWndType.NONE;
        _messageBoardWndType = MessageBoardWndType.MESSAGEBOARD;
        ShowSheet(_messageBoardWndType);
        Play(_uiPlayTweenMessageBoardTop, true);
        SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
        LockManager.Instance.LockUI(LockKey.PLATFORM_MESSAGE_BOARD);
        SceneManager.Instance.CurScene?.Node.Send(CoverMessage, false);
    }

    /// <summary>Closes, then runs <paramref name="cb"/>; does nothing while the board is away.</summary>
    public void Hide(Action? cb)
    {
        if (!_isShown)
            return;

        _isShown = false;
        TweenPlayer[] closing = [.. ViewTweens(_messageBoardWndType), _uiPlayTweenMessageBoardTop];
        PlayAll(closing, false, () =>
        {
            HideSheet(_messageBoardWndType);
            _messageBoardWndType = MessageBoardWndType.NONE;
            cb?.Invoke();
            SetActive(false);
        });
    }

    public void MessageBoardBtnOnClick()
    {
        ButtonPress(TracePointDesignTable.MESSAGE_BOARD_SUBTYPE_BOARD);
        SwitchWindow(MessageBoardWndType.MESSAGEBOARD);
    }

    public void ChatBtnOnClick()
    {
        ButtonPress(TracePointDesignTable.MESSAGE_BOARD_SUBTYPE_PRIVATE_TALK);
        SwitchWindow(MessageBoardWndType.CHAT);
    }

    public void BankBtnOnClick()
    {
        ButtonPress(TracePointDesignTable.MESSAGE_BOARD_SUBTYPE_BANK);
        OpenBank(null);
    }

    public void CloseBtnOnClick()
    {
        ButtonPress(TracePointDesignTable.MESSAGE_BOARD_CLOSE);
        if (SceneManager.Instance.CurScene is { } scene && scene.SceneName.Contains("derby"))
            scene.CloseCurSubScene();
        else
            Hide(() => SceneGlobal.Instance.PanelTitleBar?.Show(0, null));
    }

    /// <summary>Shows the private chat's badge while a partner has lines unread, and rings once for new ones.</summary>
    public void RemindChat(Sprite? remindSprite)
    {
        var hasUnread = !Chat.CheckPlayerAllIsRead();
        remindSprite?.Node.SetActive(hasUnread);
        if (!hasUnread || !Chat.PlaySoundFlag)
            return;

        Chat.PlaySoundFlag = false;
        SceneGlobal.Instance.PlaySound(SoundName.SYS_GET_CHAT);
    }

    protected override void OnPanelAwake() => StartRoutine(LayOutWhenReady());

    protected override void OnPanelEnable()
    {
        Listen(Chat.Event, ChatEventType.GetChatPlayerList, OnGetChatPlayerList);
        Listen(Chat.Event, ChatEventType.UpdateChatPlayerList, OnUpdateChatPlayerList);
        Input.Received += OnInput;
    }

    // Escape is a tap on the nearest close button that would take one: the player card's, then the board's. While the
    // board is up the key is its own, so that it never asks to quit the game behind it; while anything else stands
    // above those buttons, or a tween plays, it does nothing.
    private void OnInput(InputEvent input)
    {
        if (input is not { Kind: InputKind.KeyDown, Key: Key.Escape, IsRepeat: false } || !_isShown || !Input.Take(Key.Escape))
            return;

        var card = _uiMessageBoardSearchFriend.CloseButton;
        if (TakesTap(card))
            _uiMessageBoardSearchFriend.CloseBtnOnClick(card);
        else if (_closeBtn.BtnObject is { } close && TakesTap(close))
            CloseBtnOnClick();
    }

    private static bool TakesTap(Node button) => button.ActiveInTree && Survey.ClickPoint(button) != null;

    // Hidden from outside, in the middle of anything: nothing of the board may stay locked or waiting.
    protected override void OnPanelDisable()
    {
        Input.Received -= OnInput;
        foreach (var player in Node.GetAllInChildren<TweenPlayer>(includeInactive: true))
            player.Abandon();

        if (_messageBoardWndType != MessageBoardWndType.NONE)
            HideSheet(_messageBoardWndType);

        _messageBoardWndType = MessageBoardWndType.NONE;
        LockManager.Instance.UnlockAll(LockKey.PLATFORM_MESSAGE_BOARD_RPC);
        if (!LockManager.Instance.ContainKey(LockKey.PLATFORM_MESSAGE_BOARD))
            return;

        _isShown = false;
        LockManager.Instance.UnlockUI(LockKey.PLATFORM_MESSAGE_BOARD);
        SceneManager.Instance.CurScene?.Node.Send(CoverMessage, true);
    }

    private static void ButtonPress(int tracePoint)
    {
        TracePointer.Instance.AddLog(tracePoint);
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
    }

    private IEnumerator LayOutWhenReady()
    {
        while (!IsReady)
            yield return null;

        foreach (var button in _btns)
            _topBtnDic[button.BtnName] = button;

        if (_topBtnDic.GetValueOrDefault(BankButton) is { } bank)
            bank.Enable = GameRuntime.GetServerEnable(ServerEnableKey.Transfer, whenMissing: bank.Enable);

        foreach (var button in _btns)
            Present(button);

        Present(_closeBtn);
    }

    private static void Present(UIBtn button)
    {
        if (button.BtnObject is not { } node)
            return;

        button.Present(button.Enable);
        button.Face()?.Color = button.Enable ? Color.White : Color.Grey;
        if (button.Caption() is { } caption)
        {
            caption.Color = EnabledLabel;
            caption.Alpha = button.Enable ? 1 : DisabledLabelAlpha / 255f;
        }
    }

    private void SetTopLabels()
    {
        foreach (var (index, button) in _btns.Index())
            button.Caption()?.Text = index < TopTexts.Length ? DefString.GetString(TopTexts[index]) : "";
    }

    private void SetViewCallbacks()
    {
        _uiMessageBoardInfo.SetPlayerInfoBtnCB(ShowPlayerCard);
        _uiMessageBoardPlayerList.SetSearchBtnCB(ShowPlayerCard);
        _uiMessageBoardPlayerList.SetPlayerListBtnCB(_uiMessageBoardChat.RefreshMessageBoardChat);
    }

    private void ShowPlayerCard() => _uiMessageBoardSearchFriend.ShowMessageBoardSearchFriend(ChatWithFound, PayFound);

    /// <summary>Opens the conversation with the player on the card, asking the house first for a new partner.</summary>
    private void ChatWithFound()
    {
        if (Chat.GetPlayerInfo(Chat.SearchPlayerName) is { } partner)
        {
            Chat.ChoosePlayerInfo = partner;
            SwitchWindow(MessageBoardWndType.CHAT);
            return;
        }

        RpcSender.GetChatPlayerList(Chat.SearchPlayerName);
    }

    private void PayFound()
    {
        OpenBank(Chat.SearchPlayerName);
    }

    // The bank takes the board's place. The board stood in for the title bar, which the bank, opened from it, leaves
    // standing: so the bar comes back under the bank, as when the board closes, and the bank closes onto it. A derby's
    // board is a sub-scene of its own, which the bank closes as it goes.
    private void OpenBank(string? payee) => Hide(() =>
    {
        if (SceneManager.Instance.CurScene is not { } scene || !scene.SceneName.Contains("derby"))
            SceneGlobal.Instance.PanelTitleBar?.Show(0, null);

        SceneGlobal.Instance.PanelGoldBank?.Show(payee, null);
    });

    private void OnGetChatPlayerList(ChatEvent e)
    {
        _btns.ElementAtOrDefault(1)?.OnRemind();
        Chat.ChoosePlayerInfo = Chat.GetPlayerInfo(Chat.SearchPlayerName) ?? Chat.ChoosePlayerInfo;
        if (_messageBoardWndType == MessageBoardWndType.CHAT)
            RefreshChatWindow();
        else if (_messageBoardWndType == MessageBoardWndType.MESSAGEBOARD)
            SwitchWindow(MessageBoardWndType.CHAT);
    }

    private void OnUpdateChatPlayerList(ChatEvent e)
    {
        _btns.ElementAtOrDefault(1)?.OnRemind();
        if (_messageBoardWndType == MessageBoardWndType.CHAT)
            RefreshChatWindow();
    }

    private void RefreshChatWindow()
    {
        _uiMessageBoardChat.RefreshMessageBoardChat();
        _uiMessageBoardPlayerList.RefreshMessageBoardPlayerList();
    }
}
