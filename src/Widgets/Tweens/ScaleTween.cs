/*
 * Sets x and y from the tween's curve amount, without clamping, and holds z at 1.
 */
namespace Widgets;

/// <summary>Tweens the node's local scale.</summary>
public sealed class ScaleTween : Tween
{
    public Vector2 From { get; set; } = Vector2.One;

    public Vector2 To { get; set; } = Vector2.One;

    protected override void Apply(float amount) => Node.Scale = new Vector3(Vector2.Lerp(From, To, amount), 1);
}
