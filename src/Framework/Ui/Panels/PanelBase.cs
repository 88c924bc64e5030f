using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Game.Core.Gui.Panel;

/// <summary>
/// The component on the root of every panel. Subclasses override the OnPanel hooks; an exception in one is logged and
/// the panel goes on.
/// </summary>
public abstract partial class PanelBase : Component, ILintable
{
    /// <summary>
    /// How long a popup that has just appeared takes no input, in seconds of unscaled time, so that a click aimed at
    /// what was there before cannot land on it unseen. It outlasts the opening tweens.
    /// </summary>
    public const double AppearGuardSeconds = 0.4;

    private readonly Queue<Action> nextQueue = [];
    private readonly Subscriptions _subscriptions = new();

    [Bind] private AudioClip? _enableAudioClip;
    [Bind] private AudioClip? _disableAudioClip;

    /// <summary>Whether the panel rises above the top panel of its layer when it is shown.</summary>
    [Bind] private bool _enableMoveToTop;
    private IEnumerator? _readyCheck;
    private double _appearGuardEnds = double.NaN;

    /// <summary>The atlases that are fetched before the panel is ready.</summary>
    public string[] NeedLoadAtlas { get; set; } = [];

    public bool IsActive => Node.ActiveInTree;

    /// <summary>Whether the atlases and fonts that the panel needs have arrived.</summary>
    public bool IsReady { get; private set; }

    [Transient]
    public SceneBase? SceneParent { get; set; }

    [Transient]
    public PanelBase? PanelParent { get; set; }

    /// <summary>What is locked while the panel is open. The lint refuses a control that this would block.</summary>
    protected virtual LockScope LocksWhileOpen => LockScope.None;

    /// <summary>Whether the panel takes no input for a moment when it appears; by default a popup does and a screen does not.</summary>
    protected virtual bool GuardsItsAppearance => LocksWhileOpen != LockScope.None;

    private static PanelManager? Manager =>
        GameRuntime.Mode == GameRuntimeMode.Production ? PanelManager.GetInstance().OrNull() : null;

    /// <summary>Records the owner, a scene or a panel.</summary>
    public virtual void SetParent(Component parent)
    {
        switch (parent)
        {
            case SceneBase scene:
                SceneParent = scene;
                break;
            case PanelBase panel:
                PanelParent = panel;
                break;
            default:
                Log.Warn("This parent type({0}) is not SceneBase and not PanelBase.", parent.GetType().Name);
                return;
        }

        OnParentSetted();
    }

    public void SetActive(bool active)
    {
        if (IsActive != active)
            Node.SetActive(active);

        OnSetActive(active);
    }

    /// <summary>Queues an action. They run one a frame, oldest first, while the panel is ready and active.</summary>
    public void CheckReadyAndDoNext(Action next) => nextQueue.Enqueue(next);

    /// <summary>Plays a clip once at the player's effects volume.</summary>
    public void PlaySound(AudioClip? clip)
    {
        if (clip != null)
            Audio.PlayOnce(clip, ClientPrefs.VolumeSfx, 1);
    }

    public virtual IEnumerable<string> FindFaults()
    {
        if (LocksWhileOpen == LockScope.None)
            yield break;

        if ((UiLayer)Node.Layer is not (UiLayer.UI or UiLayer.System))
            yield return "the root must be on its anchor's layer, UI or System, or loading overwrites the layers below it";

        foreach (var node in Node.Subtree())
        {
            if (node.Get<IInputReceiver>() is not null && LocksWhileOpen.Blocks(node.Layer))
                yield return $"{node.Name} is on {Layers.NameOf(node.Layer)}, which {GetType().Name} locks while it is open";
        }
    }

    /// <summary>Listens to an event until the panel is next disabled; call it from <see cref="OnPanelEnable"/>.</summary>
    protected void Listen<T>(EventDispatcher<T> dispatcher, int eventType, Action<T> listener)
        where T : EventBase, new() => _subscriptions.Add(dispatcher, eventType, listener);

    /// <summary>
    /// Drops the listeners and clicks taken since the panel was enabled, as its disabling does, but at once: for a panel
    /// that leaves through a tween, which stays enabled until the tween ends and may be shown again before then.
    /// </summary>
    protected void StopListening() => _subscriptions.Clear();

    /// <summary>Takes a button's clicks, with the cool-down, until the panel is next disabled.</summary>
    protected void ListenClick(Node? button, QVUIEventListener.VoidDelegate handler)
    {
        if (button != null)
            _subscriptions.AddClick(button, handler);
    }

    /// <inheritdoc cref="ListenClick(Node, QVUIEventListener.VoidDelegate)"/>
    protected void ListenClick(Component? button, QVUIEventListener.VoidDelegate handler) =>
        ListenClick(button.OrNull()?.Node, handler);

    /// <summary>Whether an optional widget is there; warns if it is not.</summary>
    protected bool Has(
        [NotNullWhen(true)] EngineObject? widget, [CallerArgumentExpression(nameof(widget))] string what = "")
    {
        if (widget == null)
            Log.Warn("{0} doesn't have {1}.", Name, what);

        return widget != null;
    }

    protected sealed override void OnCreate() => HookGuard.Run(this, static panel =>
    {
        GameRuntime.Touch();
        panel._readyCheck = panel.CheckIsReady();
        panel._readyCheck.MoveNext();
        panel.OnPanelAwake();
    });

    protected sealed override void OnStart() => HookGuard.Run(this, static panel => panel.OnPanelStart());

    // The check is stepped here rather than run as a routine, so that it goes on when a hidden panel is shown again.
    protected sealed override void OnFrame() => HookGuard.Run(this, static panel =>
    {
        if (Clock.UnscaledTime >= panel._appearGuardEnds)
            panel.EndAppearGuard();

        if (!panel.IsReady)
            panel._readyCheck?.MoveNext();
        else if (panel.nextQueue.TryDequeue(out var next))
            next();
        else
            panel.OnPanelUpdate();
    });

    protected sealed override void OnEnable() => HookGuard.Run(this, static panel =>
    {
        panel.PlaySound(panel._enableAudioClip);
        Manager?.AddTopPanelWhenActive(panel, panel._enableMoveToTop);
        panel.BeginAppearGuard();
        panel.OnPanelEnable();
    });

    protected sealed override void OnDisable() => HookGuard.Run(this, static panel =>
    {
        panel._subscriptions.Clear();
        if (GameRuntime.IsShuttingDown)
            return;

        panel.EndAppearGuard();
        panel.PlaySound(panel._disableAudioClip);
        Manager?.RemoveTopPanelWhenInactive(panel);
        panel.OnPanelDisable();
    });

    protected sealed override void OnDestroy() => HookGuard.Run(this, static panel =>
    {
        if (GameRuntime.IsShuttingDown)
            return;

        panel.EndAppearGuard();
        PanelManager.GetInstance().OrNull()?.Forget(panel);
        panel.OnPanelDestroy();
    });

    private string AppearGuardKey => $"Appearing({Node.Name})";

    private void BeginAppearGuard()
    {
        if (!GuardsItsAppearance || !double.IsNaN(_appearGuardEnds))
            return;

        _appearGuardEnds = Clock.UnscaledTime + AppearGuardSeconds;
        LockScope.All.Lock(AppearGuardKey);
    }

    private void EndAppearGuard()
    {
        if (double.IsNaN(_appearGuardEnds))
            return;

        _appearGuardEnds = double.NaN;
        LockScope.All.Unlock(AppearGuardKey);
    }

    private IEnumerator CheckIsReady()
    {
        var missing = NeedLoadAtlas.Length;
        foreach (var atlas in NeedLoadAtlas)
        {
            AssignAtlasCtrl.PreloadAtlas(
                new AssignAtlasData(GuiPathDefine.ATLASROOT, atlas, cb: (success, _) => missing -= success ? 1 : 0));
        }

        while (missing > 0)
            yield return null;

        var binders = Node.GetAllInChildren<AssignCtrl>();
        while (binders.Exists(IsAwaited))
            yield return null;

        IsReady = true;
    }

    private static bool IsAwaited(AssignCtrl binder) =>
        binder != null && binder.Node.ActiveInTree
        && binder is AssignAtlasCtrl { Setted: false } or AssignFontCtrl { Setted: false };
}
