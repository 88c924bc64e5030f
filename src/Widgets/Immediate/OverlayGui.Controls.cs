namespace Widgets;

public sealed partial class OverlayGui
{
    /// <summary>A line of text in the label style, or in a colour and size of its own.</summary>
    public void Label(Rect area, string text, Color? color = null, float size = 0, bool shadow = false)
    {
        var style = Skin.Label;
        float fontSize = size > 0 ? size : style.FontSize;
        var at = new Vector2(area.X + style.Padding, area.Y + MathF.Max(0, (area.Height - fontSize) / 2));
        if (shadow)
            ShadowedText(at, text, color ?? style.Text, fontSize);
        else
            Text(at, text, color ?? style.Text, fontSize);
    }

    /// <summary>A button; true in the pass in which a press that began on it ends on it.</summary>
    public bool Button(Rect area, string text, GuiStyle? style = null)
    {
        style ??= Skin.Button;
        var (clicked, held, hovered) = Press(area);
        _controls.Add((text, ToScreen(area)));
        StyledBox(area, style, held ? style.Pressed : hovered ? style.Hover : style.Fill);
        StyledText(held ? area.Offset(new Vector2(0, 1)) : area, text, style);
        return clicked;
    }

    /// <summary>A box that a click ticks or clears, with its text beside it.</summary>
    public bool Toggle(Rect area, bool value, string text, GuiStyle? style = null)
    {
        style ??= Skin.Toggle;
        var (clicked, _, hovered) = Press(area);
        if (clicked)
            value = !value;

        _controls.Add((text, ToScreen(area)));

        float side = MathF.Min(area.Height - 4, 18);
        var box = new Rect(area.X + 2, area.Y + ((area.Height - side) / 2), side, side);
        StyledBox(box, style, hovered ? style.Hover : style.Fill);
        if (value)
            Fill(new Rect(box.X + 4, box.Y + 4, side - 8, side - 8), style.Pressed);

        StyledText(area with { X = box.X + side, Width = area.Width - side - 2 }, text, style);
        return value;
    }

    /// <summary>A grid of cells of which one is chosen; the index of the chosen one, or the one just clicked.</summary>
    public int SelectionGrid(Rect area, int selected, IReadOnlyList<string> cells, int columns, GuiStyle? style = null)
    {
        if (cells.Count == 0 || columns <= 0)
            return selected;

        style ??= Skin.Button;
        int rows = (cells.Count + columns - 1) / columns;
        var size = new Vector2(area.Width / columns, area.Height / rows);
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = new Rect(area.X + (i % columns * size.X), area.Y + (i / columns * size.Y), size.X, size.Y);
            var (clicked, held, hovered) = Press(cell);
            if (clicked)
                selected = i;

            _controls.Add((cells[i], ToScreen(cell)));

            var fill = i == selected ? style.Pressed : held || hovered ? style.Hover : style.Fill;
            StyledBox(cell, style, fill);
            StyledText(cell, cells[i], style, i == selected ? Skin.Accent : null);
        }

        return selected;
    }

    /// <summary>
    /// An area that the player may press, drag and release, as a floating button is: the pass's press, its moves while
    /// held, its release wherever it is, and a click that ends where it began.
    /// </summary>
    public GuiDrag Draggable(Rect area)
    {
        var (clicked, _, _) = Press(area);
        int id = _nextId;
        bool held = _active == id;
        bool down = held && _input.Down;
        bool moved = held && !down && _input.Pointer != _previousPointer;
        var pointer = new Vector2(_input.Pointer.X, Screen.Height - _input.Pointer.Y);
        return new GuiDrag(down, moved, held && _input.Up, clicked, pointer);
    }

    /// <summary>A row of tabs, one of which is chosen.</summary>
    public int Toolbar(Rect area, int selected, IReadOnlyList<string> tabs) =>
        SelectionGrid(area, selected, tabs, Math.Max(1, tabs.Count));

    /// <summary>Whether this pass's press fell on the area and no control has taken it yet.</summary>
    private bool TakeDown(Rect absolute)
    {
        if (!_input.Down || _downTaken || !Reaches(absolute, _input.DownAt))
            return false;

        _downTaken = true;
        return true;
    }

    /// <summary>The next control's id. Controls are told apart by their order in the pass.</summary>
    private int NextId() => ++_nextId;

    /// <summary>Whether the pointer clicked, holds or rests on an area, which it also covers.</summary>
    private (bool Clicked, bool Held, bool Hovered) Press(Rect area)
    {
        int id = NextId();
        Cover(area);
        var absolute = ToScreen(area);
        if (TakeDown(absolute))
            _active = id;

        bool clicked = _input.Up && !_upTaken && _active == id && Reaches(absolute, _input.UpAt);
        _upTaken |= clicked;
        bool hovered = Reaches(absolute, _input.Pointer);
        return (clicked, _active == id && hovered && !_input.Up, hovered);
    }
}
