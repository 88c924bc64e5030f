namespace Widgets;

// What a widget's drawing reads is its own fields, each set through a setter that counts a change (SetDrawn), what the
// walk placed it by, and the window's scale and the glyph atlas, which the painter stamps every frame: while none of
// them changes, the painter puts back what its drawing left in the list (KeptQuads).
public partial class Widget
{
    /// <summary>How many times a field that its drawing reads has changed.</summary>
    internal int Changes { get; private set; }

    /// <summary>
    /// Whether its drawing reads nothing but its counted fields, its placing and the painter's stamp, so that what it
    /// left in the list may be put back.
    /// </summary>
    internal virtual bool IsKeepable => true;

    /// <summary>Sets a field that its drawing reads, counting a change, so that the next frame draws it anew.</summary>
    protected void SetDrawn<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
            Changes++;
        field = value;
    }

    internal void Paint(Painter painter) => Draw(painter);

    /// <summary>Draws it anew in the next frame, as if it had never been drawn.</summary>
    internal void ForgetDrawn() => Changes++;
}
