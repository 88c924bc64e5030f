namespace Game.Gui.Panel;

public sealed partial class PanelTitleBar
{
    /// <summary>How much wider the plinth is than the row of buttons on it.</summary>
    private const float PlinthMargin = 150;

    [Bind] private Grid _topGrid = null!;
    [Bind] private Grid _bottomGrid = null!;
    [Bind] private Sprite _plinth = null!;

    /// <summary>Stands in for the home button where there is none.</summary>
    [Bind] private Sprite _icon = null!;
    [Bind] private UITitleBarBtn _btnLuckyDeposit = new();
    [Bind] private UITitleBarBtn _btnPhoneIdentify = new();
    [Bind] private UITitleBarBtn _btnHome = new();
    [Bind] private List<UITitleBarBtn> _topBtns = [];
    [Bind] private List<UITitleBarBtn> _bottomBtns = [];
    [Bind] private List<UITitleBarBtn> _otherBtns = [];
    [Bind] private List<TopBtnShowSetting> _btnSetting = [];

    private static readonly Dictionary<string, SlotLists> SlotLobbyLists = new()
    {
        [SceneNameDefine.MAIN_SCENE_SLOT1_LOBBY] = new(
            (
                TracePointDesignTable.PANEL_TITLEBAR_SLOT1_MACHINE_INFO_CLICK,
                SceneNameDefine.SUB_SCENE_SLOT1_MACHINE_INFO),
            (
                TracePointDesignTable.PANEL_TITLEBAR_SLOT1_BIG_WIN_LIST_CLICK,
                SceneNameDefine.SUB_SCENE_SLOT1_AWARD_RECORD)),
        [SceneNameDefine.MAIN_SCENE_SLOT2_LOBBY] = new(
            (TracePointDesignTable.PANEL_TITLEBAR_SLOT2_MACHINE_INFO_CLICK, "slot2machineinfo"),
            (TracePointDesignTable.PANEL_TITLEBAR_SLOT2_BIG_WIN_LIST_CLICK, "slot2awardrecord")),
    };

    private Dictionary<string, UITitleBarBtn> _titleBarBtnDic = [];

    private static SceneBase? Scene => SceneManager.Instance.CurScene;

    /// <summary>Takes effect when the bar is next shown.</summary>
    public void SetBtnEnable(string btnName, bool enable) =>
        _titleBarBtnDic.GetValueOrDefault(btnName)?.Enable = enable;

    /// <summary>For callers outside the bar, such as the gold bank. Under scripts it leaves the bar as it is.</summary>
    public void OnBtnPhoneIdentifyClick()
    {
        if (QOR.RunLua)
            ShowPhoneIdentify();
        else
            OnBtnPhoneClick();
    }

    private static void ShowPhoneIdentify() => SceneGlobal.Instance.PopupWndMgr.PhoneIdentify.Show();

    private static void ObeyServer(string key, UITitleBarBtn? button) =>
        button?.Enable = GameRuntime.GetServerEnable(key, whenMissing: button.Enable);

    private static void OpenSubScene(string name)
    {
        if (Scene?.GetSubScene(name) == null)
            return;

        Scene.CheckQueueAndSwitchSubScene(name);
        SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
    }

    private void InitButtons()
    {
        _titleBarBtnDic = _topBtns.Concat(_bottomBtns).Concat(_otherBtns).Append(_btnHome)
            .ToDictionary(button => button.BtnName);
        SortTopButtons();
        SortBottomButtuns();
        foreach (var button in _otherBtns.Append(_btnLuckyDeposit).Append(_btnPhoneIdentify))
            button.Present(button.Enable);

        bool showsHome = _btnHome.Enable && Scene?.SceneName != SceneNameDefine.MAIN_SCENE_PLATFORM_LOBBY;
        _btnHome.Present(showsHome);
        _icon.Node.SetActive(!showsHome);
        GameFunc.SetMMIconAtlas(_icon, PlayerData.Instance.Role.CharNo, 0);
    }

    // The scene chooses first, and the server has the last word.
    private void SortTopButtons()
    {
        if (_btnSetting.Find(setting => setting.SceneName == Scene?.SceneName)?.Enables is { } names)
            _topBtns.ForEach(button => button.Enable = names.Contains(button.BtnName));

        ObeyServer("photo", _titleBarBtnDic.GetValueOrDefault(ButtonNameDefine.BTN_PHOTO));
        ObeyServer("social", _titleBarBtnDic.GetValueOrDefault(ButtonNameDefine.BTN_FRIENDSHIP));
        _topBtns.ForEach(button => button.Present(button.Enable));
        _topGrid.Reposition();
    }

    private void SortBottomButtuns()
    {
        ObeyServer("transfer", _titleBarBtnDic.GetValueOrDefault(ButtonNameDefine.BTN_TRANSFER));
        ObeyServer("phoneIdentify", _btnPhoneIdentify);
        _bottomBtns.ForEach(button => button.Present(button.Enable));
        _bottomGrid.Reposition();

        int count = _bottomBtns.Count(button => button.Enable);
        _plinth.Node.SetActive(count > 0);
        _plinth.Width = count * _bottomGrid.CellSize.X + PlinthMargin;
    }

    private void OnBtnStoreClick()
    {
        Log.Debug(nameof(OnBtnStoreClick));
        if (ButtonPress.MayOpen(TracePointDesignTable.PANEL_TITLEBAR_STORE_BTN))
            OpenSubScene(ButtonNameDefine.BTN_STORE);
    }

    private void OnBtnItemClick()
    {
        Log.Debug(nameof(OnBtnItemClick));
        if (ButtonPress.MayOpen(TracePointDesignTable.PANEL_TITLEBAR_ITEM_BTN))
            OpenSubScene(ButtonNameDefine.BTN_ITEM);
    }

    // The button of the event centre keeps the name that the scenes' button sets give it.
    private void OnBtnActivityClick()
    {
        if (ButtonPress.MayOpen(TracePointDesignTable.PANEL_TITLEBAR_ACTIVITY_BTN))
            OpenSubScene(SceneNameDefine.SUB_SCENE_EVENTS);
    }

    private void OnBtnMissionClick()
    {
        if (ButtonPress.MayOpen(TracePointDesignTable.PANEL_TITLEBAR_MISSION_BTN))
            OpenSubScene(SceneNameDefine.SUB_SCENE_MISSION);
    }

    private void OnBtnPrepaidClick()
    {
        Log.Debug(nameof(OnBtnPrepaidClick));
        if (ButtonPress.MayOpen(TracePointDesignTable.PANEL_TITLEBAR_DEPOSIT_BTN))
            DepositManager.Instance.RequestDeposit();
    }

    private void OnBtnVipClick()
    {
        ButtonPress.Report(TracePointDesignTable.PANEL_TITLEBAR_VIP_BTN);
        SceneGlobal.Instance.PanelVipList?.Show();
    }

    private void OnBtnLuckyDepositClick()
    {
        if (ButtonPress.MayOpen(TracePointDesignTable.PANEL_TITLEBAR_MESSAGE_LUCKY_DEPOSIT_BTN))
            LuckyDeposit.Instance.ShowManually();
    }

    private void OnBtnTransferClick()
    {
        ButtonPress.Report(TracePointDesignTable.PANEL_TITLEBAR_BANK_BTN);
        PlayerData.Instance.Bank.ShowPanel();
    }

    private void OnBtnMailClick()
    {
        if (ButtonPress.MayOpen(TracePointDesignTable.PANEL_TITLEBAR_MAIL_BTN))
            OpenSubScene(SceneNameDefine.SUB_SCENE_MAIL);
    }

    private void OnBtnFriendClick()
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        if (!LoginManager.Instance.HasNewABHolderAndSwitchToPrelogin())
            OpenSubScene(SceneNameDefine.SUB_SCENE_FRIEND);
    }

    private void OnBtnMessageBoardClick()
    {
        if (ButtonPress.MayOpen(TracePointDesignTable.PANEL_TITLEBAR_MESSAGE_BOARD_BTN))
            Hide(SceneGlobal.Instance.PopupWndMgr.PlatformMessageBoard.Show);
    }

    private void OnBtnSlotMachineInfoClick() => OpenSlotList(list => list.Machines);

    private void OnBtnSlotBigWinListClick() => OpenSlotList(list => list.BigWins);

    // A slot lobby's machine list and big-win list are its own sub-scenes, each with a trace point per game.
    private static void OpenSlotList(Func<SlotLists, (int TracePoint, string SubScene)> choose)
    {
        var lists = SlotLobbyLists.GetValueOrDefault(GameRuntime.LoadedSceneName);
        var (tracePoint, subScene) = lists is null ? (0, null) : choose(lists);
        if (!ButtonPress.MayOpen(tracePoint))
            return;

        if (subScene is null)
            Log.Warn("sceneName is null.");
        else
            Scene?.CheckQueueAndSwitchSubScene(subScene);
    }

    private void OnBtnMenuClick()
    {
        if (!ButtonPress.MayOpen(TracePointDesignTable.PANEL_TITLEBAR_MENU_BTN))
            return;

        // A sub-screen that has closed since may have left its back action there.
        var menu = SceneGlobal.Instance.PanelMenu!;
        menu.OnHomeBtnClickDo = null;
        menu.Show();
    }

    private void OnBtnHomeClick()
    {
        Log.Debug(nameof(OnBtnHomeClick));
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_TITLEBAR_HOME_BTN);
        PlayerData.Instance.GamePlatform.SwitchingGamePlatform(GamePlatformEnum.Lobby);
    }

    private void OnBtnPhoneClick()
    {
        ButtonPress.Report(TracePointDesignTable.PANEL_TITLEBAR_PHONE_IDENTIFY_BTN);
        Hide(ShowPhoneIdentify);
    }
}
