/*
 * Checks how the global scene brings up its system panels in stages, and the pieces that depend on
 * it: the transition curtain, a game's own global object and a panel whose atlas is missing. Tests
 * start a load, run frames until a callback or state shows that it has ended, and then compare the
 * events heard, the panels drawn and the ready flags. Two small nested classes give the panel and
 * global object under test.
 */
using Game.Tests.Script;

namespace Game.Tests.Ui;

public sealed class GlobalSceneTests : ScreenTest
{
    [Theory]
    [InlineData(false, "present closed")]
    [InlineData(true, "closed")]
    public void TheSecondStageWaitsForTheTitleBarAndThenChecksEveryPanel(bool loseMenu, string events)
    {
        var (heard, done) = (new List<string>(), false);
        LoadSystemPanels();
        Global.LoadAsset(() => done = true);
        Global.Event.AddListener(SceneGlobalEventType.CHECK_SCENEOBJECT_WHEN_START, _ => heard.Add("present"));
        Global.Event.AddListener(SceneGlobalEventType.CLOSE_ALL_SYSTEM_PANEL_EXCEPT_SPRCIFIC_PANEL, _ => heard.Add("closed"));
        RunFor(1);
        // A full second passes without completion, because the second stage waits for the scripts
        // that are started next.
        Assert.False(done);

        TestScripts.BeginStart();
        RunUntil(() => BLUA.IsLuaReady);
        Global.LoadAsset(() => done = true);
        if (loseMenu)
            Global.PanelMenu!.Node.DestroyNow();

        RunUntil(() => done);

        Assert.Equal(events.Split(), heard);
        Assert.Equal((loseMenu, !loseMenu), (Warnings.Any(line => line.Contains("Don't have manu panel.")), Global.IsActive));
        Assert.False(Global.IsOtherSystemPanelActive(null));
    }

    [Fact]
    public void NoPanelOfTheSecondStageIsDrawnWhileItLoadsNotEvenInTheFrameThatItComesIn()
    {
        var drawn = new HashSet<string>();
        // Looks at the visible widgets at each draw until the second stage has arrived. The
        // loading bar and message box are exempt, and the handler is removed before the next step.
        World.DrawDue += NoteDrawnPanels;
        Global.LoadFirstAsset(() => Global.PanelLoadingBar!.HideLoading(() => Global.LoadAsset(null)));
        RunUntil(() => Global.Loading != null);
        World.DrawDue -= NoteDrawnPanels;

        Assert.Empty(drawn);
        Assert.True(Global.PanelMenu!.IsReady);
        Step();
        PanelBase[] kept = [Global.PanelMenu!, Global.PanelMsgScroll!, Global.Loading!];
        // The panels must end up inactive but with full opacity, so that a later show is not
        // invisible. A panel without a Sheet counts as opaque.
        Assert.All(kept, panel => Assert.Equal((false, 1f), (panel.IsActive, panel.Node.Get<Sheet>()?.Alpha ?? 1)));

        void NoteDrawnPanels() => drawn.UnionWith(
            from widget in Survey.VisibleWidgets()
            let panel = widget.Node.GetInParents<PanelBase>()
            where panel != null && panel != Global.PanelLoadingBar && panel != Global.PanelMsgBox
            select panel.Node.Name);
    }

    [Fact]
    public void TheCurtainIgnoresAFlyOutWhileItComesAndClimbsOnlyOnceItIsIn()
    {
        var curtain = Global.PanelTransitions!;
        curtain.DoFlyIn();
        curtain.UpdateProgressBar(1);
        // Asked for during the fly-in, so it must be dropped. The progress of 1 set before it is
        // kept, but the display stays at 000% until the curtain is in.
        curtain.DoFlyOut();
        Step(10);
        Assert.True(curtain.WaitFlyedIn() && !curtain.WaitFlyedOut() && Sees("000%"));

        RunUntil(curtain.RunDone);
        Assert.True(Sees("100%"));

        curtain.DoFlyOut();
        RunUntil(() => !curtain.WaitFlyedOut());
        Assert.False(curtain.IsActive);
    }

    [Fact]
    public void AGamesGlobalObjectLoadsItsRootAndIsReadyOnceItsDataIs()
    {
        var game = SceneGameGlobalSingleton.Instances<GameGlobal>();
        RunUntil(() => game.Steps.Count > 0);
        // Spare frames in which the object could wrongly report itself ready while HasData is
        // still false.
        Step(3);
        Assert.NotNull(game.GetUIAnchor(Side.Center));
        Assert.False(game.IsReady);

        game.HasData = true;
        Step(3);

        Assert.True(game.IsReady);
        Assert.Equal(["preload", "ready"], game.Steps);
    }

    [Fact]
    public void AMissingAtlasKeepsItsPanelUnreadyAndRaisesTheFatalBox()
    {
        LoadSystemPanels();
        var node = new Node("panel", active: false);
        var panel = node.Add<Plain>();
        // Set while the node is inactive, so the list is in place before the panel wakes and
        // starts loading.
        panel.NeedLoadAtlas = ["missing"];

        node.SetActive(true);
        RunUntil(Popups.MsgBox.SysMsgIsInShowing);
        RunFor(0.5);

        Assert.False(panel.IsReady);
        Assert.Contains(Survey.VisibleWidgets().OfType<Label>(), label => label.Text.Contains("no=6 msg="));
        TakeErrors();
    }

    private sealed class Plain : PanelBase;

    private sealed class GameGlobal : SceneGameGlobalBase
    {
        public bool HasData { get; set; }

        public List<string> Steps { get; } = [];

        /// <summary>
        /// Holds readiness back until the test sets HasData, which separates the "preload" step
        /// from the "ready" step.
        /// </summary>
        protected override bool DoCheckReady() => HasData;

        protected override void OnReady() => Steps.Add("ready");

        protected override void OnPreload() => Steps.Add("preload");
    }
}
