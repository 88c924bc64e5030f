using Tools.Packing;

namespace Game.Tests;

/// <summary>The base of tests that need the real layouts: all content is at hand, and there is no server.</summary>
public abstract class ScreenTest : GameTest
{
    // Read once: 150 MB a test, read and hashed anew, cost more than many a test. No test changes the packed files.
    private static readonly IReadOnlyList<IReadOnlyList<BundleEntry>> Everything;

    // Packing takes a world of its own, so it has to come before the test's.
    static ScreenTest()
    {
        Assert.Empty(Packer.ForCheckout().Pack());
        Everything = PackedContent.Locate().ReadEverything();
    }

    protected ScreenTest()
    {
        World.Provide(PackedContent.Locate().OpenEverything(Everything));
        DesignTableManager.Instance.PreloadAllDesignTable();
        RunUntil(() => DesignTableManager.Instance.Ready);
    }

    protected static SceneGlobal Global => SceneGlobal.Instance;

    protected static PopupManager Popups => Global.PopupWndMgr;

    protected static IEnumerable<string> Locks => LockManager.Instance.Keys;

    /// <summary>Loads the configuration from the packed content, as the game does, and waits until it is read.</summary>
    protected void LoadConfigs()
    {
        ConfigManager.Instance.LoadAllConfigs();
        RunUntil(() => !ConfigManager.Instance.IsLoading);
    }

    /// <summary>Loads the system panels, all but the title bar, which needs the scripts.</summary>
    protected void LoadSystemPanels()
    {
        Global.LoadFirstAsset(() => Global.PanelLoadingBar!.HideLoading(() => Global.LoadAsset(null)));
        RunUntil(() => Global.Loading != null);
        Step(2);
    }

    /// <summary>Makes current a main scene that only notes the sounds that it is asked to play.</summary>
    protected static List<string> HearSounds() => new Node("Listener").Add<ListeningScene>().Heard;

    /// <summary>Whether a label with this text is on the screen.</summary>
    protected static bool Sees(string text) => Survey.VisibleWidgets().OfType<Label>().Any(label => label.Text == text);

    /// <summary>Lets the tweens end, and clicks where a text or a node of this name is seen.</summary>
    protected void Click(string target, double after = 0.5)
    {
        RunFor(after);
        var widget = Survey.VisibleWidgets().Last(seen => seen.Name == target || (seen as Label)?.Text == target);
        var control = widget.Node.GetInParents<Button>()!.Node;
        if (Survey.ClickPoint(control) is not { } point)
            throw new InvalidOperationException($"{target} takes no clicks; locks: {string.Join(", ", Locks)}");

        Input.Enqueue(InputEvent.Down(point));
        Input.Enqueue(InputEvent.Up(point));
        Step();
    }

    private sealed class ListeningScene : SceneBase
    {
        public List<string> Heard { get; } = [];

        public void PlaySound(string name) => Heard.Add(name);

        protected override void OnPreAwakeDo() => SceneType = SceneType.Main;
    }
}
