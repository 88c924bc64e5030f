namespace Widgets;

/// <summary>How one kind of immediate-mode control looks: its colours, its text and its frame.</summary>
public sealed record GuiStyle
{
    public Color Fill { get; init; }

    /// <summary>The fill under a resting pointer.</summary>
    public Color Hover { get; init; }

    /// <summary>The fill while pressed, and of a chosen cell or a toggle that is on.</summary>
    public Color Pressed { get; init; }

    public Color Border { get; init; }

    public Color Text { get; init; }

    /// <summary>In screen pixels.</summary>
    public float FontSize { get; init; } = 16;

    public float BorderWidth { get; init; } = 1;

    /// <summary>Room between the frame and the text, in pixels.</summary>
    public float Padding { get; init; } = 6;

    public GuiAlign Align { get; init; } = GuiAlign.Left;
}
