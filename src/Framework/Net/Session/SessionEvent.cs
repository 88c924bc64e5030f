namespace Game.Project.Player;

/// <summary>A change of the session; <see cref="SessionEventType"/> tells what each one carries.</summary>
public sealed class SessionEvent(object? eventArgs) : EventBase
{
    public SessionEvent()
        : this(null)
    {
    }

    public object? EventArgs { get; } = eventArgs;
}
