namespace Game.Project.Player;

/// <summary>An event of <see cref="Message"/>; <see cref="MessageEventType"/> has the numbers and arguments.</summary>
public sealed class MessageEvent : ParamsEvent;
