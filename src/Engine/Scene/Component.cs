namespace Engine;

/// <summary>Behaviour on a node. An exception in a hook is logged, and the frame goes on.</summary>
public abstract partial class Component : EngineObject
{
    private bool _enabled = true;
    private bool _created;
    private bool _started;

    public Node Node { get; private set; } = null!;

    /// <summary>The name of the node.</summary>
    public sealed override string Name
    {
        get => Node.Name;
        set => Node.Name = value;
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled != value)
                World.IfOpen?.NotePictureChange();
            _enabled = value;
            RefreshLiveness();
        }
    }

    /// <summary>
    /// Whether a walk down the hierarchy that gathers the picture must reach this component: something drawn or hit,
    /// or what shapes those below it. Each node counts these on it and below it (<see cref="Node.HoldsPictureParts"/>),
    /// so that the walk passes over subtrees that hold none. The same for every component of a class.
    /// </summary>
    protected internal virtual bool IsPicturePart => false;

    /// <summary>Whether the component is enabled on an active node, and so receives the per-frame hooks.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Where the component stands in each of the world's hook lists.</summary>
    internal HookSlots Slots;

    internal void Attach(Node node) => Node = node;

    internal void CreateIfDue()
    {
        if (_created || IsDying || !Node.ActiveInTree)
            return;

        _created = true;
        Run(Hook.Create);
    }

    internal void RefreshLiveness()
    {
        // Before creation, which covers a constructor that sets Enabled, there is nothing to switch.
        if (!_created || IsLive == (_enabled && !IsDying && Node.ActiveInTree))
            return;

        IsLive = !IsLive;
        if (IsLive)
            Node.World.Hooks.Enrol(this, _started);
        else
            Node.World.Hooks.Withdraw(this);
        Run(IsLive ? Hook.Enable : Hook.Disable);
    }

    internal void Run(Hook hook)
    {
        if (!_created || IsDestroyed)
            return;

        try
        {
            Dispatch(hook);
        }
        catch (Exception exception)
        {
            Journal.Exception(exception, Node.Path);
        }
    }

    /// <summary>Once, when the component first is on an active node; its bound fields are already filled.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first frame in which the component is live.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Every <see cref="Clock.FixedStep"/> seconds of scaled time.</summary>
    protected virtual void OnFixedStep()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>After every per-frame hook and routine, before drawing.</summary>
    protected virtual void OnLateFrame()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>The node, or one above it, has moved to another parent.</summary>
    protected virtual void OnReparented()
    {
    }

    /// <summary>The window was minimised or restored.</summary>
    protected virtual void OnPause(bool paused)
    {
    }

    /// <summary>The program is ending; the destroy hooks follow.</summary>
    protected virtual void OnQuit()
    {
    }

    /// <summary>
    /// When a component that was never created, its node never active, is destroyed: instead of the destroy hook, so
    /// that what it holds from outside can still be let go.
    /// </summary>
    protected virtual void OnDiscard()
    {
    }

    private protected sealed override void TearDown()
    {
        if (!_created)
            Journal.Guard(OnDiscard);
        RefreshLiveness();
        Run(Hook.Destroy);
        StopRoutines();
        CancelCalls();
        Node.Detach(this);
    }

    private void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.Create:
                OnCreate();
                break;
            case Hook.Enable:
                OnEnable();
                break;
            case Hook.Start:
                _started = true;
                OnStart();
                break;
            case Hook.FixedStep:
                OnFixedStep();
                break;
            case Hook.Frame:
                OnFrame();
                break;
            case Hook.LateFrame:
                OnLateFrame();
                break;
            case Hook.Disable:
                OnDisable();
                break;
            case Hook.Destroy:
                OnDestroy();
                break;
            case Hook.Reparented:
                OnReparented();
                break;
            case Hook.Pause or Hook.Resume:
                OnPause(hook == Hook.Pause);
                break;
            case Hook.Quit:
                OnQuit();
                break;
        }
    }
}
