/*
 * Checks how panels are loaded, shared, switched and layered by the PanelManager, and how they are
 * built without it. Loading tests ask for a real popup by name and run frames until the request is
 * done. The others register bare panels through Stand, which skips loading, and then look at which
 * are active, their depth or their update count.
 */
namespace Game.Tests.Ui;

public sealed class PanelManagerTests : ScreenTest
{
    private static readonly string Coin = PanelNameDefine.GLOBAL_PANEL_COIN_POPUP;

    private static PanelManager Panels => PanelManager.Instance;

    [Fact]
    public void LoadsOfOneNameShareOnePanelAndTheFirstModeWins()
    {
        var first = Panels.LoadPanel(Coin, Global.AnchorCenter);
        Node? reported = null;
        // Joins the load already under way for this name: its callback gets the same node, and
        // only one popup exists afterwards.
        Panels.LoadPanel(Coin, Global.AnchorCenter, (_, panel, _, _) => reported = panel);

        RunUntil(() => first.IsDone);

        var only = Assert.Single(World.FindAll<PanelCoinPopup>(includeInactive: true));
        Assert.Same(only.Node, reported);
        Assert.False(only.IsActive || Panels.PanelIsLoading(Coin));
    }

    [Fact]
    public void AHiddenPanelIsLoadedAgainAtOnceAndWhole()
    {
        var first = Panels.LoadPanel(Coin, Global.AnchorCenter);
        RunUntil(() => first.IsDone);

        // The hidden panel is reused, so the request is done before any frame runs, and the panel
        // is back at full opacity.
        var again = Panels.LoadPanelAndActive(Coin, Global.AnchorCenter);

        Assert.True(again.IsDone && again.Panel!.IsActive);
        Assert.Equal(1, again.Panel!.Node.Get<Sheet>()!.Alpha);
    }

    [Fact]
    public void ABuildThatOutlastsItsRequestFreesTheNameAndTellsWhoWaits()
    {
        PanelException? told = null;
        var request = AsyncOpManager.Instance.CreateManagedAsyncOp<LoadPanelRequest>(timeout: 1);
        request.Assign(Panels, Coin);
        // Registers a request that nothing will build, as the load in progress. The next load of
        // that name waits on it, so when it times out after one second the waiting callback gets
        // the error and the name is free again.
        Panels.AddLoadingPanel(Coin, request);
        Panels.LoadPanel(Coin, Global.AnchorCenter, (_, _, error, _) => told = error);

        RunFor(1.5);

        Assert.Equal(PanelExceptionNo.BUILDER_ASYNC_OP_TIMEOUT, told?.No);
        Assert.False(Panels.PanelIsLoading(Coin));
        TakeErrors();
    }

    [Fact]
    public void ASwitchHidesTheOthersOfTheLayerButThoseKeptOpen()
    {
        PanelManager.Touch();
        Step();
        var panels = ((string[])["kept", "other", "target"]).Select(Stand).ToList();
        // "kept" is exempt from the switch, so only "other" is hidden.
        Panels.SetDontClosePanelWhenSwitch("kept");

        Panels.SwitchPanel("target");

        Assert.Equal([true, false, true], panels.Select(panel => panel.IsActive));
    }

    /// <summary>
    /// The top panel of the layer has depth 14, so 10 is raised to 14 + 1 = 15, while 20 is already
    /// above it and stays.
    /// </summary>
    [Theory]
    [InlineData(10, 15)]
    [InlineData(20, 20)]
    public void APanelThatAsksForItRisesAboveTheTopOneOfItsLayer(int depth, int raised)
    {
        PanelManager.Touch();
        Step();
        Stand("below").Node.Add<Sheet>().Depth = 14;
        var panel = Stand("new");
        var sheet = panel.Node.Add<Sheet>();
        sheet.Depth = depth;

        Panels.AddTopPanelWhenActive(panel, true);

        Assert.Equal(raised, sheet.Depth);
    }

    [Fact]
    public void ABuildOutsideTheManagerGivesANamedCopyOrANumberedError()
    {
        var (built, missing) = (new PanelBuilder(Coin).Build(), new PanelBuilder("panel_missing").Build());

        RunUntil(() => built.IsDone && missing.IsDone);

        Assert.Equal((Coin, null), (built.PanelCtrl!.Name, built.Error));
        // A panel built this way is not registered with the manager, though it carries the same
        // name.
        Assert.False(Panels.PanelIsExist(Coin));
        Assert.Equal(PanelExceptionNo.INTERNAL_ASSET_ERROR, missing.Error?.No);
        TakeErrors();
    }

    [Fact]
    public void QueuedActionsRunOneAFrameAndAFaultyOneIsDropped()
    {
        var panel = Stand("panel");
        panel.CheckReadyAndDoNext(() => throw new InvalidOperationException("broken"));
        panel.CheckReadyAndDoNext(() => panel.Updates += 10);

        Step(3);

        // One action runs in each frame and takes the place of that frame's update: the first
        // throws and is dropped, the second adds 10, and the third frame's normal update adds 1.
        Assert.Equal(11, panel.Updates);
        Assert.Contains("broken\nstack= ", Assert.Single(TakeErrors()));
    }

    /// <summary>
    /// A popup whose button lies on another layer than its root counts as faulty, whichever of the
    /// two layers is higher.
    /// </summary>
    [Theory]
    [InlineData(UiLayer.System, UiLayer.System, 0)]
    [InlineData(UiLayer.System, UiLayer.System_UI, 1)]
    [InlineData(UiLayer.System_UI2, UiLayer.System, 1)]
    public void TheLintFindsAPopupThatWouldLockItself(UiLayer root, UiLayer button, int faults)
    {
        var node = new Node("popup", active: false) { Layer = (int)root };
        new Node("button", node) { Layer = (int)button }.Add<Button>();

        Assert.Equal(faults, node.Add<PanelMdPopup>().FindFaults().Count());
    }

    /// <summary>
    /// Registers an active, empty panel under its node's name, as if it had been loaded.
    /// </summary>
    private static Plain Stand(string name)
    {
        var panel = new Node(name).Add<Plain>();
        Panels.AddPanel(name, panel);
        return panel;
    }

    private sealed class Plain : PanelBase
    {
        public int Updates { get; set; }

        protected override void OnPanelUpdate() => Updates++;
    }
}
