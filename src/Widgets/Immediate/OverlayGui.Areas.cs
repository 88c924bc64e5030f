namespace Widgets;

public sealed partial class OverlayGui
{
    private const float TitleHeight = 26;
    private const float ScrollStep = 40;
    private const float ScrollBarWidth = 6;

    private static readonly Color TitleShade = Color.Parse("#00000055");
    private static readonly Color BarShade = Color.Parse("#00000066");

    private readonly Stack<(Vector2 Origin, Rect Clip)> _areas = new();
    private Vector2 _origin;
    private Rect _clip;
    private int _dragging;
    private Vector2 _dragOffset;

    /// <summary>
    /// A window that the player can drag by its title. Its body draws in coordinates from the window's top left.
    /// </summary>
    /// <returns>Where the window is now, to give back in the next pass.</returns>
    public Rect Window(int id, Rect area, string title, Action<Rect> body)
    {
        int dragId = -1000 - id;
        var titleBar = area with { Height = TitleHeight };
        var absolute = ToScreen(titleBar);
        if (TakeDown(absolute))
            (_dragging, _dragOffset) = (dragId, _input.DownAt - absolute.Min);

        if (_dragging == dragId)
        {
            var moved = _input.Pointer - _dragOffset - (absolute.Min - area.Min);
            area = area with { X = moved.X, Y = moved.Y };
        }

        Cover(area);
        var style = Skin.Window;
        StyledBox(area, style, style.Fill);
        Fill(new Rect(area.X + 2, area.Y + 2, area.Width - 4, TitleHeight - 2), TitleShade);
        StyledText(area with { Height = TitleHeight }, title, style with { Align = GuiAlign.Center });
        BeginArea(area);
        Journal.Guard(() => body(new Rect(0, 0, area.Width, area.Height)));
        EndArea();
        return area;
    }

    /// <summary>A framed box, with its title at the top.</summary>
    public void Box(Rect area, string title = "", GuiStyle? style = null)
    {
        style ??= Skin.Box;
        Cover(area);
        StyledBox(area, style, style.Fill);
        if (title.Length > 0)
            StyledText(area with { Height = style.FontSize + 8 }, title, style with { Align = GuiAlign.Center });
    }

    /// <summary>
    /// Starts a scrolled view: what follows draws in the content's coordinates, clipped to the view. The wheel over it
    /// scrolls, and so does dragging its bar. End it with <see cref="EndScrollView"/>.
    /// </summary>
    public void BeginScrollView(Rect view, ref Vector2 scroll, Vector2 contentSize, float barWidth = ScrollBarWidth)
    {
        Cover(view);
        var absolute = ToScreen(view);
        float overflow = MathF.Max(0, contentSize.Y - view.Height);
        if (_input.Wheel != 0 && Reaches(absolute, _input.Pointer))
            scroll.Y -= _input.Wheel * ScrollStep;

        scroll.Y = Math.Clamp(scroll.Y, 0, overflow);
        scroll.X = Math.Clamp(scroll.X, 0, MathF.Max(0, contentSize.X - view.Width));
        if (overflow > 0)
        {
            float thumb = MathF.Max(20, view.Height * view.Height / contentSize.Y);
            float top = view.Y + ((view.Height - thumb) * (scroll.Y / overflow));
            Fill(new Rect(view.X + view.Width - barWidth, view.Y, barWidth, view.Height), BarShade);
            Fill(new Rect(view.X + view.Width - barWidth, top, barWidth, thumb), Skin.Accent);
        }

        BeginArea(view);
        _origin -= scroll;
    }

    public void EndScrollView() => EndArea();

    /// <summary>Draws what follows in coordinates from an area's top left, clipped to it.</summary>
    public void BeginArea(Rect area)
    {
        var absolute = ToScreen(area);
        _areas.Push((_origin, _clip));
        _origin = absolute.Min;
        _clip = _clip.Intersect(absolute);
        _commands.Add(new GuiCommand(GuiCommandKind.PushClip, _clip, Color.White));
    }

    public void EndArea()
    {
        if (_areas.Count == 0)
            return;

        (_origin, _clip) = _areas.Pop();
        _commands.Add(new GuiCommand(GuiCommandKind.PopClip, default, Color.White));
    }

    /// <summary>From the current area's coordinates to the screen's, from the top left.</summary>
    public Rect ToScreen(Rect area) => area.Offset(_origin);

    private void ResetAreas()
    {
        while (_areas.Count > 0)
            EndArea();

        _commands.Clear();
        _origin = Vector2.Zero;
        _clip = new Rect(0, 0, Screen.Width, Screen.Height);
    }

    /// <summary>Whether a point on the screen falls on an area that is not clipped away.</summary>
    private bool Reaches(Rect absolute, Vector2 point) => absolute.Contains(point) && _clip.Contains(point);

    /// <summary>Keeps the pointer's events on this area from the game in the next frame.</summary>
    private void Cover(Rect area)
    {
        var seen = ToScreen(area).Intersect(_clip);
        if (!seen.IsEmpty)
            _nextCover.Add(seen);
    }
}
