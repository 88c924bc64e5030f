namespace Game.Core.Scene;

public sealed partial class SceneGlobal
{
    /// <summary>What the second stage loads, in order. A hidden one is closed as soon as it is ready, the rest at the end.</summary>
    private static readonly (string Template, bool Hidden)[] SecondStagePanels =
    [
        (PanelNameDefine.GLOBAL_PANEL_ITEM_TIP, false),
        (PanelNameDefine.GLOBAL_PANEL_COIN_POPUP, true),
        (PanelNameDefine.GLOBAL_PANEL_TITLE, false),
        (PanelNameDefine.GLOBAL_PANEL_AMOUNT_PICK, false),
        (PanelNameDefine.GLOBAL_PANEL_DEPOSIT, false),
        (PanelNameDefine.GLOBAL_PANEL_PHONE_IDENTIFY, false),
        (PanelNameDefine.GLOBAL_PANEL_LOADING, false),
        (PanelNameDefine.GLOBAL_PANEL_GET_ONE_ITEM, false),
        (PanelNameDefine.GLOBAL_PANEL_MENU, false),
        (PanelNameDefine.GLOBAL_PANEL_SPECIAL_POPUP, true),
        (PanelNameDefine.GLOBAL_PANEL_GET_ITEM, false),
        (PanelNameDefine.GLOBAL_PANEL_MESSAGE_SCROLL, false),
        (PanelNameDefine.GLOBAL_PANEL_WEB_VIEW, false),
        (PanelNameDefine.GLOBAL_PANEL_NETWORK_LOADING_POPUP, true),
        (PanelNameDefine.GLOBAL_PANEL_GOLD_BANK, false),
        (PanelNameDefine.GLOBAL_PANEL_VIP_LIST, false),
        (PanelNameDefine.GLOBAL_PANEL_MD_POPUP, true),
        (PanelNameDefine.GLOBAL_PANEL_FIRST_DEPOSIT, false),
        (PanelNameDefine.GLOBAL_PANEL_CREDIT_HISTORY, false),
        (PanelNameDefine.GLOBAL_PANEL_GETTITLE, false),
        (PanelNameDefine.GLOBAL_PANEL_JOIN, false),
    ];

    private Routine? _secondStage;
    private Routine? _titleBarLoad;

    /// <summary>The first stage, at start-up: the message box, so that errors can be shown from the first moment.</summary>
    public void LoadFirstAsset(Action? cb)
    {
        PanelLoadingBar?.ShowLoading();
        StartRoutine(LoadMessageBox(cb));
    }

    /// <summary>The second stage, during every prelogin: all other system panels.</summary>
    public void LoadAsset(Action? cb)
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.SCENE_GLOBAL_LOAD_ASSET);
        StopRoutine(_secondStage);
        StopRoutine(_titleBarLoad);
        _secondStage = StartRoutine(LoadSystemPanels(cb));
    }

    // The panels' layouts hold texts, and the other tables come only after this stage.
    private static IEnumerator LoadTexts()
    {
        const string Texts = DesignFileName.DESIGN_STRING_ZH;
        var tables = DesignTableManager.Instance;
        tables.AddPreloadDesignTable(Texts, false);
        return Wait.Until(() => tables == null || tables.CheckDesignFileLoaded(Texts) || !tables.IsListed(Texts));
    }

    private IEnumerator LoadMessageBox(Action? cb)
    {
        var request = PanelManager.Instance.LoadPanel(PanelNameDefine.GLOBAL_PANEL_POPUP, AnchorCenter);
        while (!request.IsDone)
            yield return null;

        // A copy, because the panel manager destroys all that it has loaded at every prelogin.
        if (PanelMsgBox == null && request.Panel != null)
            Keep(ClonePanel(request.Panel));

        CloseAllSystemPanelExceptSpecificPanel(PanelLoadingBar);
        PanelLoadingBar?.UpdateProgressBar(1);
        while (PanelLoadingBar is { IsActive: true } bar && !bar.RunDone())
            yield return null;

        cb?.Invoke();
    }

    private IEnumerator LoadSystemPanels(Action? cb)
    {
        yield return LoadTexts();

        var requests = SecondStagePanels.Select(row => Load(row.Template, row.Hidden)).ToList();
        var loads = new RoutineAggregator();
        requests.ForEach(request => loads.AddRoutine(request, 1));
        _titleBarLoad = StartRoutine(LoadTitleBar());
        for (var run = loads.ExecuteAll(); run.MoveNext();)
        {
            PanelLoadingBar?.UpdateProgressBar(loads.Progress);

            // Most of them stay enabled until all have come, which the player is not to see.
            SetAlpha(0);
            yield return null;
        }

        SetAlpha(1);
        requests.ForEach(request => Keep(request.Panel));
        requests.ForEach(request => request.Panel.OrNull()?.SetActive(false));
        yield return _titleBarLoad;

        CheckSystemPanels();
        CloseAllSystemPanelExceptSpecificPanel(PanelLoadingBar);
        cb?.Invoke();

        void SetAlpha(float alpha) => requests.ForEach(request => request.Panel.OrNull()?.Node.Get<Sheet>()?.Alpha = alpha);
    }

    private LoadPanelRequest Load(string template, bool hidden) => hidden
        ? PanelManager.Instance.LoadPanel(template, AnchorCenter)
        : PanelManager.Instance.LoadPanelAndActive(template, AnchorCenter);

    /// <summary>The scripts load the title bar, and say when it is ready.</summary>
    private IEnumerator LoadTitleBar()
    {
        const string Name = PanelNameDefine.GLOBAL_PANEL_TITLE_BAR;
        ProjLuaCalls.LuaLoadPanelAndTable(Name, AnchorCenter, "QOR/panel/PanelTitleBar", "PanelTitleBar");
        PanelTitleBar? bar;
        while ((bar = ProjLuaCalls.LuaGetPanelComp<PanelTitleBar>(Name)) == null)
            yield return null;

        Keep(bar);
        while (bar.Node.Get<BLuaBehaviour>()?.CallMethod("IsReady", []) is not [true, ..])
            yield return null;
    }
}
