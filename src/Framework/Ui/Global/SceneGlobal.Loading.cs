namespace Game.Core.Scene;

public sealed partial class SceneGlobal
{
    /// <summary>
    /// What the second stage loads of the framework's own, in order, before the features' panels. A hidden one is
    /// closed as soon as it is ready, the rest at the end.
    /// </summary>
    private static readonly (string Template, bool Hidden)[] OwnSecondStagePanels =
    [
        (PanelNameDefine.GLOBAL_PANEL_LOADING, false),
        (PanelNameDefine.GLOBAL_PANEL_MESSAGE_SCROLL, false),
        (PanelNameDefine.GLOBAL_PANEL_NETWORK_LOADING_POPUP, true),
        (PanelNameDefine.GLOBAL_PANEL_MD_POPUP, true),
    ];

    private Routine? _secondStage;
    private List<Routine> _ownLoads = [];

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
        _ownLoads.ForEach(StopRoutine);
        _secondStage = StartRoutine(LoadSystemPanels(cb));
    }

    private const string Texts = DesignFileName.DESIGN_STRING_ZH;

    /// <summary>
    /// Asks for the texts that the second stage's layouts hold, which come before the other tables. Asked for together
    /// with another table of their bundle, they arrive with it.
    /// </summary>
    public static void RequestTexts() => DesignTableManager.Instance.AddPreloadDesignTable(Texts, false);

    /// <summary>
    /// Starts reading the second stage's panels from the cache, for the stage to find them read once it asks for them
    /// after the steps before it: reading their bundle and parsing its layouts took 26-150 ms on other threads (load
    /// 14-70), two to nine frames that the stage waited through. The stage asks and is answered as before.
    /// </summary>
    public static void ReadPanelsAhead()
    {
        foreach (var (template, _) in SecondStagePanels)
            AssetsAgent.Instance.ReadAhead(PanelBuilder.ToPanelUri(template));
    }

    private static IEnumerator LoadTexts()
    {
        RequestTexts();
        var tables = DesignTableManager.Instance;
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

        // Most of them stay enabled until all have come, which the player is not to see: each is unseen from the moment
        // it comes, before the frame draws it, so that nothing of it is painted or sent to video memory meanwhile.
        foreach (var request in requests)
        {
            if (request.IsDone)
                SetAlpha(request.Panel.OrNull()?.Node, 0);
            else
                request.AddLoadedPanelCb(static (_, node, _, _) => SetAlpha(node, 0), []);
        }

        var loads = new RoutineAggregator();
        requests.ForEach(request => loads.AddRoutine(request, 1));
        _ownLoads = [.. OwnLoads.Select(load => StartRoutine(load(this)))];

        // Stepped once the frame is over, after the loader's answers: the last panel is seen in the frame it comes in.
        for (var run = loads.ExecuteAll(); run.MoveNext();)
        {
            PanelLoadingBar?.UpdateProgressBar(loads.Progress);
            yield return Wait.EndOfFrame;
        }

        requests.ForEach(request => SetAlpha(request.Panel.OrNull()?.Node, 1));
        requests.ForEach(request => Keep(request.Panel));
        requests.ForEach(request => request.Panel.OrNull()?.SetActive(false));
        foreach (var own in _ownLoads)
            yield return Wait.UntilEndOfFrame(() => own.IsDone);

        CheckSystemPanels();
        CloseAllSystemPanelExceptSpecificPanel(PanelLoadingBar);
        cb?.Invoke();
    }

    private static void SetAlpha(Node? panel, float alpha) => panel?.Get<Sheet>()?.Alpha = alpha;

    private LoadPanelRequest Load(string template, bool hidden) => hidden
        ? PanelManager.Instance.LoadPanel(template, AnchorCenter)
        : PanelManager.Instance.LoadPanelAndActive(template, AnchorCenter);
}
