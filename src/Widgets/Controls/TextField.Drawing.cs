namespace Widgets;

public partial class TextField
{
    private const float CaretWidth = 2;
    private const float SelectionAlpha = 0.35f;
    private const double BlinkSeconds = 0.53;
    private static readonly Vector2 ClipMargin = new(CaretWidth, 4);

    /// <summary>How far the text is shifted to keep the caret in view.</summary>
    private Vector2 _scroll;
    private double _blinkingSince;

    private Rect CaretLine => Display!.CaretAt(_caret + _composition.Length);

    /// <summary>Clips and scrolls the label that is about to be drawn, and lays the selection under it.</summary>
    internal void BeginDraw(Painter painter)
    {
        var view = Display!.LocalRect;
        painter.PushClip(view.Grow(ClipMargin));
        if (!HasFocus)
            return;

        ScrollToCaret(view);
        painter.Transform = Matrix3x2.CreateTranslation(_scroll) * painter.Transform;
        for (int i = SelectionStart; i < SelectionEnd; i++)
            painter.Fill(BoxOf(i), CaretColor.WithAlpha(SelectionAlpha));

        for (int i = _caret; i < _caret + _composition.Length; i++)
            painter.Fill(BoxOf(i) with { Height = CaretWidth }, CaretColor);
    }

    internal void EndDraw(Painter painter)
    {
        if (HasFocus && (int)((Clock.Real - _blinkingSince) / BlinkSeconds) % 2 == 0)
            painter.Fill(CaretLine.Grow(new Vector2(CaretWidth / 2, 0)), CaretColor);

        painter.PopClip();
    }

    /// <summary>The box of one character; the last of a line reaches the label's right edge.</summary>
    private Rect BoxOf(int index)
    {
        var (start, end) = (Display!.CaretAt(index), Display.CaretAt(index + 1));
        return start with { Width = (end.Y == start.Y ? end.X : Display.LocalRect.Max.X) - start.X };
    }

    private void ScrollToCaret(Rect view)
    {
        var caret = CaretLine;
        var overflow = Vector2.Max(Display!.TextSize - view.Size, Vector2.Zero);
        float x = Math.Min(Math.Max(_scroll.X, view.X - caret.X), view.Max.X - caret.X);
        float y = Math.Max(Math.Min(_scroll.Y, view.Max.Y - caret.Max.Y), view.Y - caret.Y);
        _scroll = Multiline
            ? new Vector2(0, Math.Clamp(y, 0, overflow.Y))
            : new Vector2(Math.Clamp(x, -overflow.X, 0), 0);
    }
}
