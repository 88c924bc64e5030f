namespace Game.Core.Scene;

/// <summary>An event of <see cref="SceneGlobal"/>.</summary>
public sealed class SceneGlobalEvent(object? value) : EventBase
{
    public SceneGlobalEvent()
        : this(null)
    {
    }

    public object? Value { get; } = value;
}
