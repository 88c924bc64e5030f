namespace Game.Core;

/// <summary>An event of <see cref="AsyncOpManager"/>.</summary>
public sealed class AsyncOpEvent(object? eventArgs) : EventBase
{
    public AsyncOpEvent()
        : this(null)
    {
    }

    public object? EventArgs { get; } = eventArgs;
}
