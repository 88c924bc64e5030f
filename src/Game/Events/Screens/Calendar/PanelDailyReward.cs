using System.Globalization;

namespace Game.Gui.Panel;

/// <summary>
/// The month's sign-in calendar, six days to a page. It claims the next day by itself when it opens while the claim is
/// open; a tap on a day claims it, claims its VIP bonus, or explains its reward.
/// </summary>
public sealed partial class PanelDailyReward : PanelBase, IShownPanel
{
    [Bind] private Button _descriptionBtn = null!;
    [Bind] private Button _closeBtn = null!;
    [Bind] private Label _titleText = null!;
    [Bind] private UICustomScrollView _scrollView = null!;
    [Bind] private UICustomGrid _grid = null!;
    [Bind] private ScrollBar _scrollBar = null!;
    [Bind] private TweenPlayer _uiPlayTween = null!;

    /// <summary>What the strip shows in place of a month without days.</summary>
    [Bind] private Node? _emptyState;

    private readonly BackpackRoom _room = new(ShowName);
    private List<UICustomScrollViewItem> _scrollViewItems = [];
    private List<DailyRewardData> _rewardList = [];
    private RewardState _rewardState;

    /// <summary>A claim is on its way; no second one is sent before its answer.</summary>
    private bool rpcLock;

    private const string ShowName = "DailyReward";

    private static DailyReward Calendar => PlayerData.Instance.DailyReward;

    private static bool IsClaimOpen => GameTime.instance.GetAdjustTime() >= Calendar.NextGetRewardTime;

    public void Show()
    {
        if (IsActive)
            return;

        SetActive(true);
        Wire();
        SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
        _rewardList = Calendar.GetSortDailyRewardData();
        _titleText.Text = DefString.Format(
            TextId.DailyRewardTitle, Calendar.Month.ToString(CultureInfo.InvariantCulture));
        LayOut();
        rpcLock = false;
        PlayTween(true, null);
        LockManager.Instance.LockUI(LockKey.DAILY_REWARD, false);
        LockManager.Instance.LockSystemUI(LockKey.DAILY_REWARD);

        // Past the last day there is nothing to claim, and nothing is read beyond the list.
        if (IsClaimOpen && Calendar.RewardCount < _rewardList.Count)
            Decide(Calendar.RewardCount);
    }

    public void Hide()
    {
        if (!IsActive)
            return;

        PlayTween(false, Close);
    }

    protected override void OnPanelAwake() => CheckReadyAndDoNext(Wire);

    protected override void OnPanelEnable()
    {
        Listen(Calendar.Event, DailyRewardEventType.DAILY_REWARD, ReplyGetDailyReward);
        Listen(PlayerData.Instance.Backpack.Event, BackpackEventType.ReplyBackpackExtends, _room.ReplyBackpackExtends);
    }

    protected override void OnPanelDisable() => _rewardList = [];

    // Leaving the scene while the calendar is shown ends it without its hide, and the locks it holds while shown go
    // too.
    protected override void OnPanelDestroy()
    {
        if (LockManager.Instance.ContainKey(LockKey.DAILY_REWARD))
            ReleaseLocks();
    }

    private void Close()
    {
        PlayerData.Instance.PlatformLobbyPopupManager.Event.Dispatch(PlatformLobbyPopupEventType.PopupClosed);
        SetActive(false);
        ReleaseLocks();
    }

    private static void ReleaseLocks()
    {
        LockManager.Instance.UnlockUI(LockKey.DAILY_REWARD, false);
        LockManager.Instance.UnlockSystemUI(LockKey.DAILY_REWARD);
    }

    private void PlayTween(bool isForward, Action? finished) =>
        _uiPlayTween.PlayLocked(LockKey.DAILY_REWARD_TWEEN, isForward, finished);

    private void OnDescriptionClick(Node button)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithLogId(
            TextId.DailyRewardRules, DefString.GetString(TextId.DailyRewardRules));
    }

    private void OnCloseClick(Node button)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        SceneManager.Instance.CurScene?.CloseCurSubScene();
    }
}
