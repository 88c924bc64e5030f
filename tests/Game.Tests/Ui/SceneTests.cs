/*
 * Drives scene switches, preloads of sub-scenes and the back key frame by frame. The test class is
 * itself the scene source: the constructor registers it, and Create answers a switch with a node
 * carrying the nested Main. A load ends once Progress is 1, which Main does not reach by itself
 * here, so a test either leaves the load open or lets Enter finish it. The small scene classes at
 * the end supply panels and slow, quick and failing preloads.
 */
namespace Game.Tests.Ui;

public sealed class SceneTests : ScreenTest, ISceneSource
{
    public SceneTests() => World.Provide<ISceneSource>(this);

    private static SceneManager Manager => SceneManager.Instance;

    /// <summary>
    /// Read it only after a switch has created a scene, as CurScene may be null before that.
    /// </summary>
    private static Main Current => (Main)Manager.CurScene!;

    /// <summary>
    /// A negative index means that the scene does not exist; any other name is accepted.
    /// </summary>
    int ISceneSource.IndexOf(string name) => name == "nowhere" ? -1 : 0;

    void ISceneSource.Create(string name) => new Node(name).Add<Main>().AnchorCenter = Global.AnchorCenter;

    [Fact]
    public void ASwitchHandsOverItsArgumentsAndCoversTheScreenUntilTheSceneHasLoaded()
    {
        LoadSystemPanels();
        var switches = 0;
        Manager.Event.AddListener(SceneManagerEventType.ON_SCENE_SWITCHED, _ => switches++);

        Manager.SwitchScene("lobby", true, 7);
        RunFor(1);
        Manager.SwitchScene("login");
        RunFor(1);
        // The second switch came while the first was still loading and was dropped, so lobby and
        // its 7 are current and just one event is expected below.
        Assert.Equal(("lobby", 7), (Current.SceneName, Current.Args.Single()));
        Assert.Equal(["Loading"], Locks);

        Current.Progress = 1;
        RunUntil(() => !Manager.isLoading);
        Assert.Equal(1, switches);
        Assert.Empty(Locks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PreloginIsTheWayOutOfALoadThatNeverEnds(bool showLoading)
    {
        LoadSystemPanels();
        // This load gets no Progress, so it is still running when prelogin is asked for; a switch
        // to login is dropped in that state, as the test above shows.
        Manager.SwitchScene("lobby");
        RunFor(1);

        Enter("prelogin", showLoading);

        Assert.Empty(Locks);
    }

    [Fact]
    public void AnUnknownSceneLeavesNothingRunningOrLocked()
    {
        LoadSystemPanels();

        Manager.SwitchScene("nowhere");

        Assert.Contains("Load scene (nowhere) error.", Assert.Single(TakeErrors()));
        Assert.False(Manager.isLoading);
        Assert.Empty(Locks);
    }

    [Fact]
    public void ASubSceneWaitsForItsPreloadAndForTheOpenOne()
    {
        Enter("lobby");
        var (coin, page) = (Current.PreloadSubScene<CoinScene>(), Current.PreloadSubScene<PageScene>());
        // Enter had set Progress to 1; the two open preloads hold it below that again.
        Assert.True(Current.Progress < 1);

        Current.CheckQueueAndSwitchSubScene("coin", true);
        RunUntil(() => Current.CurSubScene == coin);
        Current.CheckQueueAndSwitchSubScene("page", true);
        // Five frames give the page the time to open too early, beside the coin panel.
        Step(5);
        Assert.Equal((true, false), (coin.Panel!.IsActive, page.Panel!.IsActive));

        coin.SetActive(false);
        Step();
        Assert.Equal((false, true), (coin.Panel.IsActive, page.Panel.IsActive));

        Current.DestroySubScene("coin");
        Assert.Same(page, Current.GetSubScene("page"));
    }

    [Fact]
    public void APanelThatCannotBeLoadedDoesNotHoldUpItsScene()
    {
        Enter("lobby");

        var broken = Current.PreloadSubScene<BrokenScene>();
        RunUntil(() => broken.IsPreloadDone);

        // The preload counts as done although the panel failed, so Progress is back at 1 and the
        // failure is found in the logged errors.
        Assert.Equal(1, Current.Progress);
        Assert.Contains(TakeErrors(), error => error.Contains("(0x0025) "));
    }

    [Theory]
    [InlineData("platformlobby", true)]
    [InlineData("lobby", false)]
    public void TheBackKeyOffersToQuitOnlyInThePlatformLobby(string scene, bool asks)
    {
        LoadSystemPanels();
        Enter(scene);

        Input.Enqueue(InputEvent.KeyDown(Key.Escape));
        RunFor(0.5);

        Assert.Equal(asks, Sees(DefString.GetString(TextId.QuitQuestion)));
    }

    [Theory]
    [InlineData("lockhistory", "lockhistory enabled:True")]
    [InlineData("slot3 1 2 3 4", "change slot3 scroll speed")]
    [InlineData("slot3 1 2", "")]
    [InlineData("LockList", "")]
    public void LocalCommandsAnswer(string command, string answer) => Assert.Equal(answer, SceneGlobal.LocalCmd(command));

    // Three routines start every preload within a few frames, without waiting for the slow ones to end.
    [Fact]
    public void SubScenesArePreloadedSideBySideWithoutWaitingForEachOther()
    {
        var hall = new Node("hall").Add<Hall>();
        // The five slow scenes come first and outnumber the three routines, so routines that
        // waited for them would never get to the quick ones.
        var slow = Enumerable.Range(0, 5).Select(i => new Node($"slow{i}", hall.Node).Add<SlowScene>()).ToList();
        var quick = Enumerable.Range(0, 3).Select(i => new Node($"quick{i}", hall.Node).Add<QuickScene>()).ToList();

        hall.PreloadAll();
        Step(4);

        Assert.All(slow, scene => Assert.True(scene.IsPreloading));
        Assert.All(quick, scene => Assert.True(scene.IsPreloadDone));
    }

    private void Enter(string scene, bool showLoading = false)
    {
        Manager.SwitchScene(scene, showLoading);
        // This wait has to come first: until the new scene is in place, Current is the old one or
        // null, and Progress would be set on the wrong scene.
        RunUntil(() => Scenes.CurrentName == scene);
        Current.Progress = 1;
        RunUntil(() => !Manager.isLoading);
    }

    private sealed class Main : SceneBase
    {
        public object?[] Args { get; private set; } = [];

        protected override void OnPreAwakeDo() => SceneType = SceneType.Main;

        protected override void OnSceneTakeArgsFromLastScene(object?[] args) => Args = args;
    }

    private sealed class Hall : SceneBase
    {
        protected override void OnPreAwakeDo() => SceneType = SceneType.Main;

        public void PreloadAll() => PreloadSubScenesSideBySide(3);
    }

    // Its preload never ends.
    private sealed class SlowScene : SceneBase
    {
        /// <summary>
        /// Takes the name of its node, so that several scenes of this one class stay distinct under
        /// the hall.
        /// </summary>
        protected override void OnSceneAwake() => SceneName = Node.Name;
    }

    private sealed class QuickScene : SceneBase
    {
        protected override void OnSceneAwake() => SceneName = Node.Name;

        protected override void OnScenePreload() => IsPreloading = false;
    }

    /// <summary>
    /// The first argument is the name by which the tests switch to the sub-scene, fetch it or
    /// destroy it.
    /// </summary>
    private sealed class CoinScene() : PanelSubScene<PanelCoinPopup>("coin", PanelNameDefine.GLOBAL_PANEL_COIN_POPUP);

    private sealed class PageScene() : PanelSubScene<PanelWebView>("page", PanelNameDefine.GLOBAL_PANEL_WEB_VIEW);

    private sealed class BrokenScene() : PanelSubScene<PanelWebView>("broken", "panel_missing");
}
