namespace Game.Gui.Panel;

/// <summary>A message too long for the box, with at most one button and a close button.</summary>
public sealed class PanelMessageScroll()
    : QueuedPopup(LockKey.MSG_BOX_TWEEN, LockKey.MESSAGE_SCROLL, LockScope.BehindPopup)
{
    // The inset's room round the text and its least height, the window's height beyond the inset, and the room above it.
    private const float TextMargin = 20;
    private const float ShortestInset = 120;
    private const float WindowBeyondInset = 180;
    private const float InsetTop = 52;
    private const float ButtonFoot = 74;
    private const float ViewInside = 12;

    [Bind] private ScrollView _messageScrollView = null!;
    [Bind] private Node _page = null!;
    [Bind] private Sprite _inset = null!;
    [Bind] private Widget _grip = null!;
    private float _tallestInset;
    private float _viewTop;

    protected override bool AnswersAtOnce => true;

    protected override void OnPanelAwake()
    {
        base.OnPanelAwake();
        _tallestInset = _inset.Size.Y;
        var view = _messageScrollView.Sheet;
        _viewTop = view.ClipCenter.Y + (view.ClipSize.Y / 2);
    }

    protected override void Present(QueryData request)
    {
        base.Present(request);
        FitToText();
        _messageScrollView.ResetPosition();
    }

    protected override Slot[] SlotsFor(int count) => count == 1 ? [Slot.Middle] : [];

    // The layout draws the window at its tallest. A text that needs less gets an inset round it, and the window shrinks
    // from below; a longer one scrolls.
    private void FitToText()
    {
        float inset = Math.Clamp(Content.TextSize.Y + (2 * TextMargin), ShortestInset, _tallestInset);
        _inset.Size = _inset.Size with { Y = inset };
        _grip.Size = _grip.Size with { Y = inset - (2 * TextMargin) };
        var view = _messageScrollView.Sheet;
        view.ClipSize = view.ClipSize with { Y = inset - ViewInside };
        view.ClipCenter = view.ClipCenter with { Y = _viewTop - (view.ClipSize.Y / 2) };
        if (_page.Find("Bar") is { } bar)
            bar.At = bar.At with { Y = -inset / 2 };

        var frame = _page.Parent!.Get<Sprite>()!;
        float top = (inset + WindowBeyondInset) / 2;
        frame.Size = frame.Size with { Y = top * 2 };
        _page.At = _page.At with { Y = top - InsetTop };
        if (ButtonIn(Slot.Middle) is { } button)
            button.Node.At = button.Node.At with { Y = ButtonFoot - top };

        foreach (var (name, below) in new[] { ("Plaque", 2f), ("Close", 8f) })
        {
            if (frame.Node.Find(name) is { } node)
                node.At = node.At with { Y = top - below };
        }
    }
}
