namespace Game.Gui.Panel;

/// <summary>
/// The header above every full-screen sub-screen. Its owner calls <see cref="Show"/> and sets <see cref="leftBtnCb"/>
/// each time it opens, and calls <see cref="Hide"/> when it closes.
/// </summary>
public sealed class PanelTitle : PanelBase
{
    [Bind] private Label _goldAmount = null!;
    [Bind] private Label _bonusAmount = null!;
    [Bind] private Button _menuBtn = null!;
    [Bind] private Button _backBtn = null!;
    [Bind] private Sprite _menuRemind = null!;
    [Bind] private TweenPlayer _playTween = null!;
    [Bind] private Sheet _drawingPanel = null!;
    [Bind] private UiMarquee _uiMarquee = null!;

    /// <summary>All that can be seen and clicked.</summary>
    [Bind] private Node _strip = null!;

    private int _backupDepth;

    public EventDispatcher<PanelTitleEvent> Event { get; } = new();

    public bool IsPlayingTween { get; private set; }

    /// <summary>The owner's back action. The back button uses it up.</summary>
    [Transient]
    public Action? leftBtnCb { get; set; }

    /// <summary>Only kept for the owner.</summary>
    [Transient]
    public Action? rightBtnCb { get; set; }

    private static Info Info => PlayerData.Instance.Info;

    public void Show()
    {
        // An interrupted out tween ends by hiding the header, so that has to happen before it is shown.
        FinishInterruptedTween();
        RefreshBonus(null);
        RefreshGold(null);
        RefreshMenuRemind(null);
        SetActive(true);
        PlayTweener(true, null);
    }

    public void Hide(bool immediate)
    {
        if (immediate)
            SetActive(false);
        else
            PlayTweener(false, () => SetActive(false));
    }

    /// <summary>Lets the header be covered and locked like a scene's own panel.</summary>
    public void MoveToUILayer() => MoveTo(UiLayer.UI, UiLayer.UI, 0);

    public void MoveToSystemLayer() => MoveTo(UiLayer.System, UiLayer.System_UI, _backupDepth);

    protected override void OnPanelAwake()
    {
        _backupDepth = _drawingPanel.Depth;
        _menuBtn.Clicked.Set(HomeBtnOnClick);
        _backBtn.Clicked.Set(BackBtnOnClick);
    }

    protected override void OnPanelEnable()
    {
        Listen(Info.Event, InfoEventType.RefreshGold, RefreshGold);
        Listen(Info.Event, InfoEventType.RefreshBonus, RefreshBonus);
        Listen(PlayerData.Instance.Role.Event, RoleEventType.DownloadReward, RefreshMenuRemind);
        _uiMarquee.Show();
    }

    protected override void OnPanelDisable() => _uiMarquee.Hide();

    private void MoveTo(UiLayer root, UiLayer controls, int depth)
    {
        Node.Layer = (int)root;
        _strip.Subtree().ForEach(node => node.Layer = (int)controls);
        _drawingPanel.Depth = depth;
    }

    private void RefreshGold(InfoEvent? e) => _goldAmount.Text = Info.GetMoneyString();

    private void RefreshBonus(InfoEvent? e) => _bonusAmount.Text = $"{Info.Bonus:F0}";

    private void RefreshMenuRemind(RoleEvent? e) => _menuRemind.Node.SetActive(false);

    private void HomeBtnOnClick()
    {
        ButtonPress.Report(TracePointDesignTable.PANEL_TITLE_MENU_BTN_ON_CLICK);
        var menu = SceneGlobal.Instance.PanelMenu!;
        menu.OnHomeBtnClickDo = leftBtnCb;
        menu.Show();
    }

    private void BackBtnOnClick()
    {
        ButtonPress.Report(TracePointDesignTable.PANEL_TITLE_BACK_BTN_ON_CLICK);
        leftBtnCb?.Invoke();
        leftBtnCb = null;
    }

    private void PlayTweener(bool isForward, Action? finishCb)
    {
        FinishInterruptedTween();
        IsPlayingTween = true;
        _playTween.PlayLocked(LockKey.TITLE_BAR_TWEEN, isForward, () =>
        {
            IsPlayingTween = false;
            finishCb?.Invoke();
        });
    }

    private void FinishInterruptedTween()
    {
        _playTween.Stop();
        _playTween.Finished.Run();
    }
}
