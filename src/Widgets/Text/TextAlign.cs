namespace Widgets;

/// <summary>Where the lines of a label stand within its width.</summary>
public enum TextAlign
{
    /// <summary>On the side of the label's pivot.</summary>
    Auto,
    Left,
    Center,
    Right,

    /// <summary>Wrapped lines fill the width; the last line of a paragraph stands left.</summary>
    Justified,
}
