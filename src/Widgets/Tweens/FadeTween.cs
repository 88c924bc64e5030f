namespace Widgets;

/// <summary>Tweens the opacity of the node and of everything below it.</summary>
public sealed class FadeTween : Tween
{
    private Element? _element;

    public float From { get; set; } = 1;

    public float To { get; set; } = 1;

    protected override void Apply(float amount)
    {
        if (_element == null)
            _element = Node.Get<Element>() ?? Node.Add<Widget>();

        _element.Alpha = Math.Clamp(float.Lerp(From, To, amount), 0, 1);
    }
}
