namespace Game.Gui.Panel;

/// <summary>The side menu of every lobby and sub-screen.</summary>
public sealed partial class PanelMenu : PanelBase
{
    public const string BTN_SPRITE_NAME_HOME = "menu_01";
    public const string BTN_SPRITE_NAME_POST = "menu_02";
    public const string BTN_SPRITE_NAME_SYSTEM = "menu_03";
    public const string BTN_SPRITE_NAME_DOWNLOAD = "menu_04";
    public const string BTN_SPRITE_NAME_VIRTUAL = "menu_05";
    public const string BTN_SPRITE_NAME_FB_BINDING = "menu_06";
    public const string BTN_SPRITE_NAME_DAILY_REWARD = "menu_07";
    public const string BTN_SPRITE_NAME_DAILY_MISSION = "menu_08";

    /// <summary>The width of the background around one column of buttons.</summary>
    private const int _oriBackground = 210;
    private const int ColumnLength = 4;
    private const float BackgroundMargin = 50;

    [Bind] private List<Menu> _menu = [];
    [Bind] private Sprite _background = null!;
    [Bind] private Node _bk = null!;

    /// <summary>Covers the menu while a popup that it has opened is up.</summary>
    [Bind] private Node _blocker = null!;
    [Bind] private TweenPlayer _uiPlayTween = null!;
    [Bind] private Grid _grid = null!;
    [Bind] private UiLobbyBankruptcyProtect _uiLobbyBankruptcyProtect = null!;

    /// <summary>Runs once, when the menu has been hidden.</summary>
    [Transient]
    public Action? FinishedCallback { get; set; }

    /// <summary>Runs once, when the home button has closed the menu.</summary>
    [Transient]
    public Action? OnHomeBtnClickDo { get; set; }

    protected override LockScope LocksWhileOpen => LockScope.SystemUI;

    public void Show()
    {
        if (IsActive)
            return;

        InitBtn();
        SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
        ShowBtn();
        _blocker.SetActive(false);
        SetActive(true);
        _uiPlayTween.PlayLocked(LockKey.MENU_TWEEN, true);
        LockManager.Instance.LockSystemUI(LockKey.MENU);
    }

    /// <summary>Closes the menu and then runs the action; a menu that is not shown does neither.</summary>
    public void Hide(Action? hidden = null)
    {
        LockManager.Instance.UnlockSystemUI(LockKey.MENU);
        if (!IsActive)
            return;

        _uiPlayTween.PlayLocked(LockKey.MENU_TWEEN, false, () =>
        {
            SetActive(false);
            hidden?.Invoke();
        });
    }

    protected override void OnPanelEnable()
    {
        Listen(Role.Event, RoleEventType.DownloadReward, DownloadReward);
        _uiLobbyBankruptcyProtect.InitCountdown();
        Listen(
            PlayerData.Instance.BankruptcyProtect.Event,
            BankruptcyProtectEventType.ReplyBankruptcyProtect,
            OnReplyBankruptProtect);
    }

    protected override void OnPanelDisable()
    {
        // The global scene may close the menu without asking it.
        LockManager.Instance.UnlockSystemUI(LockKey.MENU);
        var finished = FinishedCallback;
        FinishedCallback = null;
        finished?.Invoke();
    }

    private static bool IsOffered(Menu entry) => entry.Root.Name switch
    {
        "btn_virtual_item" => GameRuntime.GetServerEnable("menuGetTreasure", whenMissing: true),
        "btn_FB_binding" => GameRuntime.GetServerEnable("facebook", whenMissing: true) && !FacebookPlatform.IsBindFacebook(),
        "btn_post" => GameRuntime.GetServerEnable("openWeb", whenMissing: true),
        _ => true,
    };

    // A button that is not offered is gone for good.
    private void InitBtn()
    {
        foreach (var entry in _menu)
        {
            entry.Root.SetActive(IsOffered(entry));
            entry.btn.Clicked.Set(() => OnClickBtn(entry));
        }

        _menu.RemoveAll(entry => !entry.Root.Active);
        QVUIEventListener.Get(_bk).onClick = _ => CloseMenu();
    }

    private void ShowBtn()
    {
        // The relief widget takes the cell after the last button.
        int cells = _menu.Count + (_uiLobbyBankruptcyProtect.Node.Active ? 1 : 0);
        int columns = cells > ColumnLength ? 2 : 1;
        int rows = (cells + columns - 1) / columns;
        _background.Size = new Vector2(
            _oriBackground + (columns - 1) * _grid.CellSize.X, rows * _grid.CellSize.Y + BackgroundMargin);
        _grid.MaxPerLine = columns;
        _grid.Reposition();
        SetBtnRemind();
    }

    private void SetBtnRemind()
    {
        foreach (var entry in _menu)
            entry.btnRemind.Node.SetActive(IsRemindShown(entry.btnSprite.SpriteName));
    }

    private static bool IsRemindShown(string spriteName) => spriteName switch
    {
        BTN_SPRITE_NAME_DOWNLOAD => Role.IsDownloadAllRemindShow(),
        BTN_SPRITE_NAME_DAILY_MISSION => PlayerData.Instance.DailyMission.IsOneFinish(),
        _ => false,
    };

    private void OnReplyBankruptProtect(BankruptcyProtectEvent e) => _uiLobbyBankruptcyProtect.InitCountdown();

    private void CloseMenu()
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_MENU_CLOSE);
        Hide();
    }
}
