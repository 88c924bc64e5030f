namespace Game.Core;

/// <summary>The base of every event that an <see cref="EventDispatcher{T}"/> carries.</summary>
public class EventBase
{
    /// <summary>The event's number, written on every dispatch.</summary>
    public int EventType { get; set; }

    public override string ToString() => $"{GetType().FullName} event({EventType})";
}
