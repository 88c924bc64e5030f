namespace Widgets;

/// <summary>How a label and its text are made to fit each other.</summary>
public enum TextOverflow
{
    /// <summary>The text wraps, and gets smaller until it fits. A label with no size grows instead.</summary>
    Shrink,

    /// <summary>The text wraps, and what does not fit gives way to an ellipsis.</summary>
    Ellipsis,

    /// <summary>The text wraps and the label takes its height.</summary>
    GrowHeight,

    /// <summary>The label takes the size of the text, which breaks only at line feeds.</summary>
    Grow,
}
