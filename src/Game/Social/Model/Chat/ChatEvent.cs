namespace Game.Project.Manager;

/// <summary>An event of <see cref="ChatManager"/>; <see cref="ChatEventType"/> has the numbers and arguments.</summary>
public sealed class ChatEvent : EventBase
{
    public object?[]? ParamsList { get; set; }
}
