namespace Widgets;

/// <summary>What a <see cref="Tween"/> does when it reaches its end.</summary>
public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}
