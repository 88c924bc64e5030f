namespace Game.Developer;

/// <summary>
/// A small button that floats over the game: it can be dragged anywhere on the screen, and a tap opens the maker's
/// developer login through the SDK and turns the spin of its icon round. Positions are screen pixels, y up.
/// </summary>
public sealed class QVButton : IFloatingButton
{
    private const float DesignHeight = 960;

    public bool bDrag { get; private set; }

    public int r { get; private set; } = 15;

    public int iconsize_w { get; private set; } = 32;

    public int iconsize_h { get; private set; } = 32;

    /// <summary>Where the button's centre stands.</summary>
    public Vector2 Position { get; set; }

    public float startx { get; private set; }

    public float starty { get; private set; }

    public float endx { get; private set; }

    public float endy { get; private set; }

    /// <summary>Sizes the button from its picture's rectangle and the screen's height.</summary>
    public void Start(Vector2 rectangle)
    {
        float scale = Screen.Height / DesignHeight;
        iconsize_w = (int)(scale * rectangle.X) / 2;
        iconsize_h = (int)(scale * rectangle.Y) / 2;
        Journal.Info($"qv buttom sizeDelta = {rectangle}");
    }

    public void OpenMainFrame()
    {
        NuroFunction.LoginByQVAccount();
        r = -r;
        rotation.SetRorate(r);
    }

    public void OnClick()
    {
        if (!bDrag)
            OpenMainFrame();
        else
            bDrag = false;
    }

    public void OnDrag(Vector2 pointer)
    {
        bDrag = true;
        Position = FloatingButtons.Clamp(pointer, iconsize_w, iconsize_h);
    }

    public void OnPointDown() => (startx, starty) = (Position.X, Position.Y);

    public void OnPointUp(Vector2 pointer)
    {
        (endx, endy) = (pointer.X, pointer.Y);
        bool moved = endx != startx || endy != starty;
        if (moved && Math.Abs(endx - startx) <= iconsize_w && Math.Abs(endy - starty) <= iconsize_h)
            OpenMainFrame();
    }
}
