namespace Widgets;

/// <summary>When a <see cref="TweenPlayer"/> switches its target off.</summary>
public enum Deactivation
{
    Never,
    AfterForward,
    AfterBackward,
}
