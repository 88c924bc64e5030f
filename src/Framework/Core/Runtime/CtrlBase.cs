namespace Game.Core;

/// <summary>The controller of something that a builder made: initiated once, cleaned up once.</summary>
public abstract class CtrlBase : Component
{
    private bool _destroyed;

    public bool IsInitiated { get; private set; }

    /// <summary>Destruction was asked for and the frame has not ended yet.</summary>
    public bool IsDestroying { get; private set; }

    public new bool IsDestroyed => base.IsDestroyed || _destroyed;

    /// <summary>A copy that stands where the controller does; null unless the controller is initiated and alive.</summary>
    public static CtrlBase? Clone(CtrlBase ctrl)
    {
        if (!ctrl.IsInitiated || ctrl.IsDestroying || ctrl.IsDestroyed)
            return null;

        var copy = ctrl.OnCtrlClone();
        if (copy == null)
            return null;

        copy.Node.WorldPosition = ctrl.Node.WorldPosition;
        copy.Node.WorldRotation = ctrl.Node.WorldRotation;
        copy.Node.Scale = ctrl.Node.Scale;
        return copy;
    }

    public void Initiate(params object?[] args)
    {
        if (IsInitiated)
            return;

        OnCtrlInitiate(args);
        Node.Name = ToCtrlName();
        IsInitiated = true;
    }

    /// <summary>Destroys the controller's whole node at the end of the frame.</summary>
    public new void Destroy()
    {
        if (IsDestroyed || IsDestroying)
            return;

        Node.Destroy();
        IsDestroying = true;
    }

    protected abstract void OnCtrlInitiate(object?[] args);

    protected abstract void OnCtrlDestroy();

    protected abstract CtrlBase? OnCtrlClone();

    /// <summary>Builds a copy from files of its own, and lets them go if the build throws.</summary>
    protected static CtrlBase BuildCopy(Func<CtrlBase> build, Action release)
    {
        try
        {
            return build();
        }
        catch
        {
            release();
            throw;
        }
    }

    protected abstract string ToCtrlName();

    // A controller built hidden and never shown still holds its files.
    protected override void OnDiscard() => OnDestroy();

    protected override void OnDestroy()
    {
        if (GameRuntime.IsShuttingDown)
            return;

        OnCtrlDestroy();
        IsDestroying = false;
        _destroyed = true;
    }
}
