namespace Game.Core.Scene;

/// <summary>
/// A main scene, or a sub-screen that opens over one. Subclasses override the OnScene hooks; an exception in one is
/// logged and ends only that callback.
/// </summary>
public abstract partial class SceneBase : Component
{
    private const string AnchorPath = "ui_root/Camera/Anchor_Center";

    private readonly Subscriptions _subscriptions = new();
    private Node? _anchorCenter;
    private float _progress;
    private bool _done;
    private bool _isPreloading;
    private string _lastSceneName = "";

    /// <summary>A main scene takes the name of its engine scene; a sub-scene names itself in OnPreAwakeDo.</summary>
    [Transient]
    public string SceneName { get; set; } = "";

    public SceneType SceneType { get; set; } = SceneType.Sub;

    /// <summary>The main scene that a sub-scene belongs to.</summary>
    public SceneBase? Parent { get; private set; }

    public bool IsActive => Node.ActiveInTree;

    /// <summary>Whether the start hook has returned.</summary>
    [Transient]
    public bool IsReady { get; set; }

    [Transient]
    public bool IsPreloadDone { get; set; }

    /// <summary>Whether the unit was unloaded and has not been enabled since.</summary>
    [Transient]
    public bool IsUnloaded { get; set; }

    [Transient]
    public bool IsPreloading
    {
        get => _isPreloading;
        set => (_isPreloading, IsPreloadDone) = (value, !value);
    }

    /// <summary>Whether the unit is closed or has reported its end. Only an active unit can report it.</summary>
    [Transient]
    public bool IsDone
    {
        get => _done || (IsReady && !IsActive);
        set
        {
            if (value == _done || (value && !IsActive))
                return;

            _done = value;
            if (value)
                Parent?.SubSceneIsDone(SceneName);
        }
    }

    /// <summary>From 0 to 1. A main scene reads as the average of itself and its preloading or active sub-scenes.</summary>
    [Transient]
    public float Progress
    {
        get
        {
            var busy = _subScenes.FindAll(sub => sub != null && (sub.IsPreloading || sub.IsActive));
            return Math.Min(1, (_progress + busy.Sum(sub => sub.Progress)) / (1 + busy.Count));
        }

        set => _progress = Math.Clamp(value, 0, 1);
    }

    /// <summary>Where panels are loaded: the main scene's centre anchor, unless another was given.</summary>
    [Transient]
    public Node? AnchorCenter
    {
        get => _anchorCenter != null ? _anchorCenter : (Parent ?? this).Node.Find(AnchorPath);
        set => _anchorCenter = value;
    }

    private bool IsMain => SceneType == SceneType.Main;

    /// <summary>Activating a unit that is active already runs its enable hooks again.</summary>
    public void SetActive(bool active)
    {
        if (IsActive != active)
        {
            Node.SetActive(active);
        }
        else if (active)
        {
            _subscriptions.Clear();
            OnEnable();
        }
    }

    /// <summary>Starts the unit's background load. It cannot be opened until it clears <see cref="IsPreloading"/>.</summary>
    public void Preload()
    {
        IsPreloading = true;
        OnScenePreload();
    }

    public void Unload()
    {
        OnSceneUnload();
        IsUnloaded = true;
    }

    /// <summary>Tells the unit that the switch to it has ended.</summary>
    public void SceneSwitched()
    {
        OnSceneSwitched();
        if (IsMain)
            AssetsManager.Instance.UnloadUnusedAssets(false);
        else
            Parent?.SubSceneSwitched(SceneName);
    }

    public void SetArgsFromLastScene(string lastSceneName, object?[] args)
    {
        if (!IsMain)
            return;

        _lastSceneName = lastSceneName;
        OnSceneTakeArgsFromLastScene(args);
    }

    public void SwitchToLastMainScene(bool bShowLoading, params object?[] args)
    {
        if (!RequireMain())
            return;

        Log.Debug("SceneName({0}), _lastSceneName({1})", SceneName, _lastSceneName);
        if (_lastSceneName != SceneName)
            SceneManager.Instance.SwitchScene(_lastSceneName, bShowLoading, args);
    }

    /// <summary>Listens to an event until the unit is next disabled.</summary>
    protected void Listen<T>(EventDispatcher<T> dispatcher, int eventType, Action<T> listener)
        where T : EventBase, new() => _subscriptions.Add(dispatcher, eventType, listener);

    /// <summary>Runs loads a step a frame, and keeps <see cref="Progress"/> up with them short of the end.</summary>
    protected IEnumerator RunLoads(RoutineAggregator loads)
    {
        for (var run = loads.ExecuteAll(); run.MoveNext();)
        {
            Progress = loads.Progress;
            yield return null;
        }
    }

    protected sealed override void OnCreate() => HookGuard.Run(this, static scene => scene.Create());

    protected sealed override void OnStart() => HookGuard.Run(this, static scene =>
    {
        scene.OnSceneStart();
        scene.IsReady = true;
    });

    protected sealed override void OnFrame() => HookGuard.Run(this, static scene =>
    {
        scene.OnSceneUpdate();
        scene.OpenNextQueued();
    });

    protected sealed override void OnEnable() => HookGuard.Run(this, static scene =>
    {
        scene._done = false;
        scene.IsUnloaded = false;
        scene.Parent?.SubSceneEnabled(scene.SceneName);
        scene.OnSceneEnabled();
    });

    protected sealed override void OnDisable() => HookGuard.Run(this, static scene =>
    {
        scene._subscriptions.Clear();
        if (GameRuntime.IsShuttingDown)
            return;

        scene.Parent?.SubSceneDisabled(scene.SceneName);
        scene.OnSceneDisabled();
    });

    protected sealed override void OnDestroy()
    {
        if (!GameRuntime.IsShuttingDown)
            HookGuard.Run(this, static scene => scene.OnSceneDestroy());
    }

    private void Create()
    {
        GameRuntime.Touch();
        OnPreAwakeDo();
        if (IsMain)
            CreateMain();
        else
            CreateSub();
    }

    private void CreateMain()
    {
        SceneName = Scenes.CurrentName;
        SceneManager.Instance.RegisterCurScene(this);
        _subScenes.AddRange(Node.GetAllInChildren<SceneBase>(includeInactive: true).Where(unit => !unit.IsMain));
        if (QOR.RunLua)
            AddNewSubScene(LuaSubSceneClass)?.Preload();

        OnSceneAwake();
    }

    private void CreateSub()
    {
        for (var node = Node; node != null && Parent == null; node = node.Parent)
            Parent = node.GetAll<SceneBase>().Find(unit => unit.IsMain);

        if (Parent == null)
            throw new InvalidOperationException($"There is no main scene above {Node.Path}.");

        OnSceneAwake();
        if (SceneName.Length == 0)
            DebugTracer.Error(DebugTracer.KEY_ERROR, "This sub scene need name.");
    }

    private bool RequireMain()
    {
        if (!IsMain)
            Log.Warn("This scene({0}) type is not main.", SceneName);

        return IsMain;
    }
}
