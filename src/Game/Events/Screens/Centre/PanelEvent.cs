namespace Game.Gui.Panel;

/// <summary>
/// The event centre: the list of events on one side and, for the chosen one, the content of its kind. It also follows
/// the links of adverts, and shows what a claim gave.
/// </summary>
public sealed partial class PanelEvent : PanelBase
{
    [Bind] private Button _closeBtn = null!;
    [Bind] private TweenPlayer _uiPlayTween = null!;
    [Bind] private QvScrollView _scrollView = null!;
    [Bind] private Node _advertMoudle = null!;
    [Bind] private Node _accumulateMoudle = null!;
    [Bind] private Node _stageAccumulateMoudle = null!;

    /// <summary>Opens the activity board, where the scene has one.</summary>
    [Bind] private Button? _activityBtn;

    /// <summary>Shown in place of the list and the content while no event runs.</summary>
    [Bind] private Node? _emptyState;

    private readonly string[] _cannotConnectAdScene = ["derbybet", "derbyplay", "slot1play", "slot2play", "play"];
    private readonly BackpackRoom _room = new(ExpandShowName);
    private List<EventDesignData> _eventDataList = [];
    private bool _enteringTweenReady;
    private bool _isShown;
    private Node? _currentMoudle;
    private int _currentScrollIdx;
    private GridItemEvent? _currentGridItemEvent;
    private List<ItemDetail> _itemDetailList = [];
    private IEvent? _eventMoudle;
    private List<string> _cannotConnectAdSceneList = [];
    private BackKeyTap? _backKey;

    private const string ExpandShowName = "DailyReward";

    private static EventInfo Events => PlayerData.Instance.EventInfo;

    private BackKeyTap BackKey => _backKey ??= new BackKeyTap(() => _closeBtn.Node, OnCloseClick);

    public void Show()
    {
        if (_isShown && IsActive)
            return;

        _isShown = true;
        SetActive(true);
        _eventDataList = Events.EventDataList;
        ReloadTable();
        PlayTween(true, null);
    }

    public void Hide()
    {
        if (!_isShown)
            return;

        _isShown = false;
        _currentScrollIdx = 0;
        PlayTween(false, () =>
        {
            PlayerData.Instance.PlatformLobbyPopupManager.Event.Dispatch(PlatformLobbyPopupEventType.PopupClosed);
            SetActive(false);
        });
    }

    public List<ItemDetail> GetItemDetailList() => _itemDetailList = [];

    /// <summary>Hides the red dot of the chosen row.</summary>
    public void SetRemindOff() => _currentGridItemEvent?.RemindSprite.Node.SetActive(false);

    public void AdvertMoudleLink(int link, string url) => UseLink(link, url);

    public UiAdvertEventMoudle GetAdvertMoudle() => _advertMoudle.Get<UiAdvertEventMoudle>()!;

    public UiAccumulateEventMoudle GetAccumulaMoudle() => _accumulateMoudle.Get<UiAccumulateEventMoudle>()!;

    public UiStageAccumulateEventMoudle GetStageAccumulaMoudle() =>
        _stageAccumulateMoudle.Get<UiStageAccumulateEventMoudle>()!;

    public void SetCurrnetMoudle(Node moudle) => _currentMoudle = moudle;

    /// <summary>Offers more room in the backpack, before a claim that would not fit.</summary>
    public void ExpandAskPopup() => _room.Ask();

    protected override void OnPanelAwake()
    {
        _cannotConnectAdSceneList = [.. _cannotConnectAdScene];
        foreach (var area in (Node[])[_advertMoudle, _accumulateMoudle, _stageAccumulateMoudle])
            area.SetActive(false);
    }

    // The enabling while the panel loads only arms it; each later one is a showing.
    protected override void OnPanelEnable()
    {
        if (!_enteringTweenReady)
        {
            _enteringTweenReady = true;
            return;
        }

        _enteringTweenReady = false;
        Links.HearLists();
        Listen(PlayerData.Instance.Backpack.Event, BackpackEventType.ReplyBackpackExtends, _room.ReplyBackpackExtends);
        Listen(Events.Event, EventInfoEventType.ReplyGetReward, _ => OnClaimed());
        Listen(Events.Event, EventInfoEventType.EventExpired, _ => OnExpired());
        ListenClick(_closeBtn, _ => OnCloseClick());
        if (_activityBtn != null)
        {
            _activityBtn.Node.SetActive(Scene?.GetSubScene(SceneNameDefine.SUB_SCENE_ACTIVITIES) != null);
            ListenClick(_activityBtn.Node, _ => OnActivityClick());
        }

        _eventDataList = Events.EventDataList;
        BackKey.Listen();
    }

    protected override void OnPanelDisable()
    {
        Links.StopHearingLists();
        BackKey.Stop();
        _enteringTweenReady = true;
        _isShown = false;
        GetAccumulaMoudle().StopCountdown();
        GetStageAccumulaMoudle().StopCountdown();
    }

    private void PlayTween(bool isForward, Action? finished) =>
        _uiPlayTween.PlayLocked(LockKey.EVENT_TWEEN, isForward, finished);

    private void OnCloseClick()
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.EVENT_UI_CLOSE);
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        SceneManager.Instance.CurScene?.CloseCurSubScene();
    }

    private static void OnActivityClick()
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        Scene?.CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_ACTIVITIES);
    }

    /// <summary>Plays the way out, then closes the sub-scene.</summary>
    public void PlayLeavingTweenAndSwitchToLobby() =>
        PlayTween(false, () => SceneManager.Instance.CurScene?.CloseCurSubScene());
}
