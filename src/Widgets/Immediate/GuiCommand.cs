namespace Widgets;

/// <summary>One thing that a pass of the GUI drew, kept for the frame's picture. Areas are pixels from the top left.</summary>
internal readonly record struct GuiCommand(GuiCommandKind Kind, Rect Area, Color Color, string Text = "", float Size = 0)
{
    public Texture? Texture { get; init; }

    public Rect Uv { get; init; }
}
