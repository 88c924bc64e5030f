namespace Game.Core;

/// <summary>The base of the events that carry their arguments as an array.</summary>
public abstract class ParamsEvent : EventBase
{
    public object?[] paramsList { get; set; } = [];
}
