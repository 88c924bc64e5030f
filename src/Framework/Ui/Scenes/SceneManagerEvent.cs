namespace Game.Core.Scene;

/// <summary>An event of <see cref="SceneManager"/>.</summary>
public sealed class SceneManagerEvent(object? value) : EventBase
{
    public SceneManagerEvent()
        : this(null)
    {
    }

    public object? Value { get; } = value;
}
