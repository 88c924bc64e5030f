namespace Game.Gui.Component;

/// <summary>
/// The card of a player whom the board found: name and credit, with a way to a private chat or to a transfer. While it
/// is up, the global layer is locked; the card lies on a layer of its own.
/// </summary>
public sealed class UiMessageBoardSearchFriend : Engine.Component
{
    private const string TweenKey = "PlatformMessageBoardFriendTween";
    private const string CoinPath = "searchfriend/coin";

    [Bind] private TweenPlayer _uiPlayTween = null!;
    [Bind] private Label _name = null!;
    [Bind] private Node _vip = null!;
    [Bind] private Label _credit = null!;
    [Bind] private Sprite _creditIcon = null!;
    [Bind] private Button _chatBtn = null!;
    [Bind] private Label _chatBtnName = null!;
    [Bind] private Button _bankBtn = null!;
    [Bind] private Label _bankBtnName = null!;
    [Bind] private Button _closeBtn = null!;

    private Action? _chatBtnCB;
    private Action? _bankBtnCB;

    private static ChatManager Chat => ChatManager.Instance;

    public Node CloseButton => _closeBtn.Node;

    public void ShowMessageBoardSearchFriend(Action chatBtnCB, Action bankBtnCB)
    {
        if (!Node.Active)
            Node.SetActive(true);

        Init();
        SetPlayerInfo();
        SetBtnCB(chatBtnCB, bankBtnCB);
        PlayTweener(true, null);
        LockManager.Instance.LockGlobal(LockKey.PLATFORM_MESSAGE_BOARD_FRIEND_POPUP);
    }

    /// <summary>Fades the card; <paramref name="cb"/> runs before the global layer opens again.</summary>
    public void HideMessageBoardSearchFriend(Action? cb)
    {
        if (!Node.ActiveInTree)
            return;

        PlayTweener(false, () =>
        {
            cb?.Invoke();
            ClosePanel();
        });
    }

    public void SetBtnCB(Action chatBtnCB, Action bankBtnCB) => (_chatBtnCB, _bankBtnCB) = (chatBtnCB, bankBtnCB);

    public void Init()
    {
        _chatBtnName.Text = DefString.GetString(TextId.ChatTab);
        _bankBtnName.Text = DefString.GetString(TextId.BoardBank);
        _credit.Text = DefString.GetString(TextId.ChatCredit);
        _vip.SetActive(false);
        Node.Parent?.Find(CoinPath)?.SetActive(false);
        if (GameRuntime.ContainServerEnable(ServerEnableKey.Transfer))
            _bankBtn.Node.SetActive(GameRuntime.GetServerEnable(ServerEnableKey.Transfer));
    }

    public void SetPlayerInfo()
    {
        _name.Text = Chat.SearchPlayerName;
        _credit.Text = DefString.GetString(TextId.ChatCredit);
        var credit = Chat.SearchPlayerCredit;
        if (credit.Type != CreditType.None)
        {
            _creditIcon.SpriteName = CreditType.GetSpriteName(credit.Type) ?? "";
            return;
        }

        _credit.Text += $"({credit.GetCredit()})";
        _creditIcon.SpriteName = "";
    }

    public void PlayTweener(bool isForward, Action? finishCb) => _uiPlayTween.PlayLocked(TweenKey, isForward, finishCb);

    public void ClosePanel()
    {
        Node.SetActive(false);
        ReleaseGlobalLayer();
    }

    public void ChatBtnOnClick(Node? clicked) => Press(_chatBtnCB);

    public void BankBtnOnClick(Node? clicked) => Press(_bankBtnCB);

    public void CloseBtnOnClick(Node? clicked) => Press(null);

    // The board may close under the card, or send it away for its other window: the global layer opens with it.
    protected override void OnDisable() => ReleaseGlobalLayer();

    protected override void OnCreate()
    {
        QVUIEventListener.Get(_chatBtn.Node).onClick = ChatBtnOnClick;
        QVUIEventListener.Get(_bankBtn.Node).onClick = BankBtnOnClick;
        QVUIEventListener.Get(_closeBtn.Node).onClick = CloseBtnOnClick;
    }

    private static void ReleaseGlobalLayer()
    {
        if (LockManager.Instance.ContainKey(LockKey.PLATFORM_MESSAGE_BOARD_FRIEND_POPUP))
            LockManager.Instance.UnlockGlobal(LockKey.PLATFORM_MESSAGE_BOARD_FRIEND_POPUP);
    }

    private void Press(Action? action)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        HideMessageBoardSearchFriend(action);
    }
}
