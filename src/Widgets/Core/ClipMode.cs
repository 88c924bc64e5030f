namespace Widgets;

/// <summary>What the clip rectangle of a <see cref="Sheet"/> does.</summary>
public enum ClipMode
{
    None,

    /// <summary>Nothing outside is drawn or takes input; the edges fade over the sheet's softness.</summary>
    Soft,

    /// <summary>Nothing is cut off: the rectangle only tells a scroll view how far it may move.</summary>
    BoundsOnly,
}
