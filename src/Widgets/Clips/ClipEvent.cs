namespace Widgets;

/// <summary>A call that a <see cref="Clip"/> makes when it passes a moment.</summary>
public sealed class ClipEvent
{
    [Bind]
    public float Time { get; set; }

    [Bind]
    public MethodCall? Call { get; set; }
}
