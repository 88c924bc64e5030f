namespace Game.Core.Scene;

/// <summary>What one game keeps across its own scenes, with an interface root of its own.</summary>
public abstract class SceneGameGlobalBase : SceneGameGlobalSingleton
{
    private const string UI_ROOT_NAME = "game_global_ui_root";

    private List<Anchor> _anchors = [];

    [Transient]
    public bool IsReady { get; set; }

    public Node? GetUIAnchor(Side side) => _anchors.Find(anchor => anchor.Side == side)?.Node;

    /// <summary>Asks once a frame, without a time limit, until the game's data is ready.</summary>
    public IEnumerator CheckReady()
    {
        while (!DoCheckReady())
            yield return null;

        IsReady = true;
        OnReady();
    }

    protected abstract bool DoCheckReady();

    protected abstract void OnReady();

    /// <summary>The interface root exists; starts the game's own loading.</summary>
    protected abstract void OnPreload();

    protected override void OnCreate() =>
        AssetsManager.Instance.GetObject(new AssetUri(GuiPathDefine.UIROOTROOT, UI_ROOT_NAME, typeof(Template)), OnRoot);

    private void OnRoot(AssetData? data, AssetException? error, object?[] args)
    {
        if (IsDestroyed)
            return;

        if (data?.Asset is not Template template)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "{0}", error);
            return;
        }

        _anchors = template.Instantiate(Node, UI_ROOT_NAME).GetAllInChildren<Anchor>();
        OnPreload();
        if (!IsReady)
            StartRoutine(CheckReady());
    }
}
