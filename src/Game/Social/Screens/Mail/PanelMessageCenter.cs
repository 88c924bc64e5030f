/*
 * Shows the mailbox as a scrolling list and feeds the claim and delete batches. SubSceneMail hands
 * over the detail popup through SetDetail and activates the panel once the mailbox has come;
 * OnPanelEnable then subscribes to the replies and runs ShowSheet, which leads to ShowMessage.
 * That method rebuilds the rows and both batch queues. BindRow gives each row its index, and
 * MailOf uses it to find the mail behind a click. After a change to the mailbox ShowMessage has to
 * run again, or the rows show old contents.
 */
namespace Game.Gui.Panel;

/// <summary>
/// The mail centre: the mails newest first, opened in a popup, claimed or deleted one at a time or all together.
/// </summary>
public sealed partial class PanelMessageCenter : PanelBase
{
    /// <summary>
    /// A batch locks the input under this key too, and EndBatch unlocks with it.
    /// </summary>
    private const string TweenKey = "MessageCenterTween";
    private const float RowWidth = 1200;
    private const float RowHeight = 160;

    [Bind] private UICustomScrollView _messageScrollView = null!;
    [Bind] private UICustomGrid _messageGrid = null!;
    [Bind] private Node _messageBtn = null!;
    [Bind] private Button _getAllBtn = null!;
    [Bind] private Button _deleteAllBtn = null!;
    [Bind] private Label _messageBtnName = null!;
    [Bind] private Label _getAllBtnName = null!;
    [Bind] private Label _deleteAllBtnName = null!;
    [Bind] private TweenPlayer _uiPlayTween = null!;
    [Bind] private EmptyMessageObj _emptyMessageObj = new();
    [Bind] private Node _messageObj = null!;
    [Bind] private Node _message = null!;
    [Bind] private Node _scrollBar = null!;

    /// <summary>
    /// The mails in row order. A row's Index points into this list, so the two must be refilled
    /// together.
    /// </summary>
    private readonly List<MessageData> _items = [];
    /// <summary>
    /// Doubles as the queue of the claim batch: ConfirmNext removes mails from it while _items, and
    /// with it the row indexes, stays as it is.
    /// </summary>
    private readonly List<MessageData> _itemWithGift = [];
    private readonly List<MessageData> _itemWithoutGift = [];
    private readonly Dictionary<string, MessageData> _itemLayerUid = [];
    /// <summary>
    /// What the backpack reported as added; emptied when a claim starts and after ShowReceived has
    /// shown it.
    /// </summary>
    private readonly List<ItemDetail> itemDetailList = [];
    /// <summary>
    /// Null until SetDetail is called; until then a click on a row opens nothing.
    /// </summary>
    private PanelMessageDetail? _messageDetail;
    private bool _enteringTweenReady;

    private static Message Mailbox => PlayerData.Instance.Message;

    private static BackpackData Backpack => PlayerData.Instance.Backpack;

    private static PopupManager Popups => SceneGlobal.Instance.PopupWndMgr;

    public void SetDetail(PanelMessageDetail detail) => _messageDetail = detail;

    /// <summary>Fills the list from the mailbox, or shows the empty view.</summary>
    public void ShowMessage()
    {
        var mails = Mailbox.GetMessages();
        // Cleared before the empty check, so that an emptied mailbox leaves nothing for get-all or
        // delete-all to send.
        _items.Clear();
        _itemWithGift.Clear();
        _itemWithoutGift.Clear();
        _itemLayerUid.Clear();
        var isEmpty = mails.Count == 0;
        _emptyMessageObj.sceneObject.SetActive(isEmpty);
        _messageObj.SetActive(!isEmpty);
        _scrollBar.SetActive(!isEmpty);
        if (isEmpty)
        {
            _emptyMessageObj.info.Text = DefString.GetString(TextId.MailEmpty);
            GameFunc.SetMMHalfAtlas(
                _emptyMessageObj.role, PlayerData.Instance.Role.CharNo, PlayerData.Instance.Role.ClothNo);
            return;
        }

        foreach (var mail in mails)
        {
            // Each mail also joins exactly one queue by HasAttachment, so claiming all and
            // deleting all work on separate mails.
            _items.Add(mail);
            _itemLayerUid[mail.Uid] = mail;
            (mail.HasAttachment ? _itemWithGift : _itemWithoutGift).Add(mail);
        }

        _messageScrollView.ShowList<GridItemMessage>(_messageGrid, _items.Count, BindRow);
        _messageScrollView.SetBoundsMinMax(_messageGrid, RowWidth, RowHeight, _items.Count);
        // Each refill with mails sets the scroll back to 0, also the one that follows a single
        // claim or deletion.
        _messageScrollView.SetDragAmount(0, 0, true);
    }

    /// <summary>
    /// One command serves both claiming and deleting. The answer comes as one of the three mailbox
    /// events that OnPanelEnable listens for.
    /// </summary>
    public void ConfirmMessage(MessageData data) => RpcSender.MessageConfirm(data.MessageFormatId, data.Uid);

    /// <summary>
    /// The sub-scene closes in the tween's callback rather than at the press.
    /// </summary>
    public void TitleLeftBtnAction() =>
        _uiPlayTween.PlayLocked(TweenKey, false, () => SceneManager.Instance.CurScene?.CloseCurSubScene());

    public void TitleRightBtnAction()
    {
    }

    public void MessageBtnOnClick(Node? clicked)
    {
        Press(TracePointDesignTable.MAIL_SUBTYPE_MAIL);
        // The press is logged and heard, but an open list is not refilled and keeps its scroll
        // place.
        if (WndTypeManager.Instance.NowWndType == WndType.Message)
            return;

        WndTypeManager.Instance.NowWndType = WndType.Message;
        ShowSheet();
    }

    protected override void OnPanelAwake()
    {
        foreach (var row in _messageGrid.Node.GetAllInChildren<GridItemMessage>(includeInactive: true))
            row.Node.SetActive(true);

        QVUIEventListener.Get(_messageBtn).onClick = MessageBtnOnClick;
        QVUIEventListener.Get(_getAllBtn.Node).onClick = MessageGetAllBtnOnClick;
        QVUIEventListener.Get(_deleteAllBtn.Node).onClick = MessageDeleteAllBtnOnClick;
        _messageBtnName.Text = DefString.GetString(TextId.MailTab);
        _getAllBtnName.Text = DefString.GetString(TextId.MailGetAll);
        _deleteAllBtnName.Text = DefString.GetString(TextId.MailDeleteAll);
        _messageBtn.Children.FirstOrDefault()?.Get<Sprite>()?.SpriteName = "BTN_Paging2";
    }

    // The enabling and disabling that are part of the loading pass by.
    protected override void OnPanelEnable()
    {
        // The first enabling only sets the flag; listeners, header buttons and the tween wait for
        // the next one.
        if (!_enteringTweenReady)
        {
            _enteringTweenReady = true;
            return;
        }

        Listen(Mailbox.Event, MessageEventType.DeleteMessageSuccess, OnMailGone);
        Listen(Mailbox.Event, MessageEventType.ItemBoxIsFull, OnBackpackFull);
        Listen(Mailbox.Event, MessageEventType.ReplyMessageConfirmError, OnConfirmRefused);
        Listen(Backpack.Event, BackpackEventType.NotifyItemAdd, OnItemAdded);
        Listen(Backpack.Event, BackpackEventType.ReplyBackpackExtends, OnBackpackExtended);
        // Has to come before ShowSheet, which shows nothing for None and only warns for another
        // type.
        WndTypeManager.Instance.NowWndType = WndType.Message;
        ShowSheet();
        if (SceneGlobal.Instance.PanelTitle is { } header)
            (header.leftBtnCb, header.rightBtnCb) = (TitleLeftBtnAction, TitleRightBtnAction);

        _uiPlayTween.PlayLocked(TweenKey, true);
    }

    private static void Press(int tracePoint)
    {
        TracePointer.Instance.AddLog(tracePoint);
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
    }

    private void ShowSheet()
    {
        var type = WndTypeManager.Instance.NowWndType;
        if (type == WndType.None)
            return;

        if (type != WndType.Message)
        {
            Log.Warn("Item Wnd Type is not correct.");
            return;
        }

        _message.SetActive(true);
        _getAllBtn.Node.SetActive(true);
        _deleteAllBtn.Node.SetActive(true);
        ShowMessage();
    }

    private void BindRow(GridItemMessage row, int index)
    {
        // A row beyond the last mail is hidden; Show turns it on again when a mail takes the row.
        if (_items.ElementAtOrDefault(index) is not { } mail)
        {
            row.Node.SetActive(false);
            return;
        }

        // Also a row that the grid has copied for a taller window.
        QVUIEventListener.Get(row.Node).onClick = MessageItemOnClick;
        QVUIEventListener.Get(row.Delete).onClick = MessageDeleteItemOnClick;
        // Kept on the row because a click delivers only a node.
        row.Index = index;
        row.Show(mail);
    }

    /// <summary>
    /// Serves clicks on the row and on its delete button, both of which lead to the
    /// GridItemMessage. No row, or an index outside the list, gives null, and the callers then open
    /// or delete nothing.
    /// </summary>
    private MessageData? MailOf(Node? clicked) =>
        clicked?.GetInParents<GridItemMessage>() is { } row ? _items.ElementAtOrDefault(row.Index) : null;
}
