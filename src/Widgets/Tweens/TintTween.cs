namespace Widgets;

/// <summary>Tweens the colour of the node's widget.</summary>
public sealed class TintTween : Tween
{
    public Color From { get; set; } = Color.White;

    public Color To { get; set; } = Color.White;

    protected override void Apply(float amount) =>
        PictureParts.WidgetOf(Node)?.Color = Color.Lerp(From, To, Math.Clamp(amount, 0, 1));
}
