namespace Game.Project.Player;

/// <summary>An event of <see cref="RoleData"/>.</summary>
public sealed class RoleEvent : EventBase
{
    public object? Value { get; set; }
}
