namespace Game.Project.Manager;

/// <summary>An event of <see cref="DepositManager"/>; see <see cref="DepositEventType"/>.</summary>
public sealed class DepositEvent : EventBase
{
    public object? Value { get; init; }
}
