/*
 * Slides the drawer in and out and keeps its countdown running independently of that. UpdateTimer
 * is scheduled from OnPanelEnable until OnPanelDisable, while Show and Hide bracket only the
 * subscription to new horse and history data. The page buttons go through Choose, which stores the
 * page in _waitSwitchPage, and both Show and OnUpdateData redraw from that field. The drawer's own
 * button calls neither Show nor Hide: it opens or closes the sub-scene, which then calls them.
 */
namespace Game.Gui.Panel;

/// <summary>
/// The drawer beside the board: the countdown of the race's phase and the race number, always; and, slid in, four
/// pages: the horses, the favourites by odds, the past races and the rules.
/// </summary>
public sealed class PanelDerbyHorseInfo : PanelBase
{
    public const int DEFINE_PAGE_HORSE_INFO = 1;
    public const int DEFINE_PAGE_HOT_INFO = 2;
    public const int DEFINE_PAGE_HISTORY = 3;
    public const int DEFINE_PAGE_TIP = 4;

    private const string TweenKey = "DerbyUiTween";

    [Bind] private TweenPlayer? _playTween;
    [Bind] private UiDerbyHorseInfo _uiHorseInfo = null!;
    [Bind] private UiDerbyHotInfo _uiHotInfo = null!;
    [Bind] private UiDerbyHistory _uiHistory = null!;
    [Bind] private PanelDerbyTip _uiTip = null!;
    [Bind] private Node? _shadowBg;
    [Bind] private Node? _countdownGroup;
    [Bind] private Sprite? _countDownBgSprite;
    [Bind] private Sprite? _countdownTextSprite;
    [Bind] private Label? _startCountDownLabel;
    [Bind] private Label? _raceNumberLabel;
    [Bind] private Node _thisPanelBtn = null!;
    [Bind] private Node _pageHorseInfoBtn = null!;
    [Bind] private Node _pageHotInfoBtn = null!;
    [Bind] private Node _pageHistoryBtn = null!;
    [Bind] private Node _pageTipBtn = null!;

    /// <summary>
    /// Survives closing the drawer, so reopening it returns to the page last chosen. SwitchPage
    /// does not write it; Choose does.
    /// </summary>
    private int _waitSwitchPage = DEFINE_PAGE_HORSE_INFO;

    private static DerbyData Data => DerbyData.Current;

    public void Show()
    {
        // Show may run again without a Hide between, and the check keeps one refresh from being
        // handled twice.
        if (!Data.Event.HasListener(DerbyDataEventType.OnUpdateHorseInfoAndHistory, OnUpdateData))
            Data.Event.AddListener(DerbyDataEventType.OnUpdateHorseInfoAndHistory, OnUpdateData);
        SwitchPage(_waitSwitchPage);
        OnUpdateRaceNumber(null);
        PlayTween(true, () => _shadowBg?.SetActive(true));
        PlaySceneSound("derby_changePage1");
    }

    public void Hide()
    {
        Data.Event.RemoveListener(DerbyDataEventType.OnUpdateHorseInfoAndHistory, OnUpdateData);
        PlayTween(false, () => _shadowBg?.SetActive(false));
        PlaySceneSound("derby_changePage2");
    }

    /// <summary>
    /// Runs the chosen page's Show even if that page is already visible, which is how fresh data
    /// reaches the widgets. A number outside 1 to 4 hides all four pages.
    /// </summary>
    public void SwitchPage(int page)
    {
        Switch(_uiHorseInfo.Node, page == DEFINE_PAGE_HORSE_INFO, _uiHorseInfo.Show);
        Switch(_uiHotInfo.Node, page == DEFINE_PAGE_HOT_INFO, _uiHotInfo.Show);
        Switch(_uiHistory.Node, page == DEFINE_PAGE_HISTORY, _uiHistory.Show);
        Switch(_uiTip.Node, page == DEFINE_PAGE_TIP, _uiTip.Show);
        PlaySceneSound("derby_normalButton");

        static void Switch(Node page, bool shown, Action show)
        {
            if (shown)
                show();
            else
                page.SetActive(false);
        }
    }

    /// <summary>Run repeatedly: the seconds left of the betting or of the countdown.</summary>
    public void UpdateTimer()
    {
        if (!Data.BetData.dataReady || _countdownGroup == null)
            return;

        int state = Data.TimeState;
        int now = GameTime.instance.GetAdjustTime();
        if (state == DerbyData.TimesStateBet || state == DerbyData.TimeStateCountdown)
        {
            bool betting = state == DerbyData.TimesStateBet;
            // With the end at 1000 and the clock at 990, left is 10; at 1003 it is -3 and the
            // label shows "00".
            int left = (betting ? Data.TimeStampBetEnd : Data.TimeStampCountdownEnd) - now;
            _countdownGroup.SetActive(true);
            string shown = $"{Math.Max(0, left):D2}";
            // The timer fires several times within one second, so left stays at 10 over several
            // calls. The label still showing the previous text marks the first of them, so the
            // label must be written after this check.
            if (betting && left == 10 && _startCountDownLabel?.Text != shown)
                PlaySceneSound("derby_ready2");
            if (_startCountDownLabel != null)
                _startCountDownLabel.Text = shown;
            if (_countDownBgSprite != null)
                _countDownBgSprite.SpriteName = betting ? "timebg_standby" : "timebg_start";
            if (_countdownTextSprite != null)
                _countdownTextSprite.SpriteName = betting ? "timeT_standby" : "timeT_start";
        }
        else
        {
            _countdownGroup.SetActive(false);
        }
    }

    protected override void OnPanelEnable()
    {
        // The race number is kept current whether the drawer is open or not, also when it came before the drawer.
        Listen(Data.Event, DerbyDataEventType.OnUpdateRaceNumber, OnUpdateRaceNumber);
        OnUpdateRaceNumber(null);
        ListenClick(_thisPanelBtn, _ => OnBtnThisPanelClick());
        ListenClick(_pageHorseInfoBtn, _ => Choose(DEFINE_PAGE_HORSE_INFO));
        ListenClick(_pageHotInfoBtn, _ => Choose(DEFINE_PAGE_HOT_INFO));
        ListenClick(_pageHistoryBtn, _ => Choose(DEFINE_PAGE_HISTORY));
        ListenClick(_pageTipBtn, _ => Choose(DEFINE_PAGE_TIP));
        // Enabling the panel again must not start a second timer beside one still pending.
        if (!IsCallPending(nameof(UpdateTimer)))
            CallEvery(nameof(UpdateTimer), 0.25f, 0.1f);
    }

    protected override void OnPanelDisable() => CancelCall(nameof(UpdateTimer));

    // The slide's lock is released with the panel, should the scene go before the slide has ended.
    protected override void OnPanelDestroy() => _playTween?.Abandon();

    private static void OnBtnThisPanelClick()
    {
        if (SceneManager.Instance.CurScene is not { } scene)
            return;

        // Toggles: closes the drawer if it is the open sub-scene, otherwise asks the scene to
        // switch to it.
        if (scene.CurSubScene?.SceneName == "derbyHorseInfo")
            scene.CloseCurSubScene();
        else
            scene.CheckQueueAndSwitchSubScene("derbyHorseInfo", false);
    }

    private void Choose(int page)
    {
        _waitSwitchPage = page;
        SwitchPage(page);
    }

    private void OnUpdateData(DerbyDataEvent e) => SwitchPage(_waitSwitchPage);

    /// <summary>
    /// The event is not read; the number comes from the shared data, so Show and OnPanelEnable can
    /// call this with null.
    /// </summary>
    private void OnUpdateRaceNumber(DerbyDataEvent? e)
    {
        if (_raceNumberLabel != null)
            _raceNumberLabel.Text = $"{Data.horseInfoData.raceNumber}";
    }

    private void PlayTween(bool isForward, Action done)
    {
        // Without a tween player the panel appears or vanishes at once, and done runs before this
        // method returns.
        if (_playTween == null)
        {
            SetActive(isForward);
            done();
            return;
        }

        // The panel has to be active before it slides in. Sliding out does not deactivate it here,
        // so the countdown goes on.
        if (isForward)
            SetActive(true);
        _playTween.PlayLocked(TweenKey, isForward, done);
    }

    /// <summary>
    /// Sent by method name to the current scene's node, so renaming the scene's PlaySound would
    /// break it without a compile error.
    /// </summary>
    private static void PlaySceneSound(string name) => SceneManager.Instance.CurScene?.Node.Send("PlaySound", name);
}
