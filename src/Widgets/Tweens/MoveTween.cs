namespace Widgets;

/// <summary>Tweens the node's local position.</summary>
public sealed class MoveTween : Tween
{
    private Vector2? _home;

    public Vector2 From { get; set; }

    public Vector2 To { get; set; }

    /// <summary>Whether the two ends are measured from where the node first stood.</summary>
    public bool Relative { get; set; }

    protected override void OnCreate() => _home ??= Node.At;

    protected override void Apply(float amount) =>
        Node.At = Vector2.Lerp(From, To, amount) + (Relative ? _home ??= Node.At : Vector2.Zero);
}
