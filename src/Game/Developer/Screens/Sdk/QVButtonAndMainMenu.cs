namespace Game.Developer;

/// <summary>
/// A floating button that unfolds a row of entries beside it: the SDK's login, three of the maker's web pages, and one
/// that hides the button. It is laid out to the right, or to the left where the row would not fit, and it re-centres
/// when the screen's width changes. Positions are screen pixels, y up.
/// </summary>
public sealed class QVButtonAndMainMenu : IFloatingButton
{
    private const string TestNickname = "LanternTester";

    /// <summary>One entry of the menu; the list ends at the first without an object.</summary>
    public record struct ButtonStruct(string? obj, bool enable, int x = 0, int y = 0)
    {
        public Vector2 Position { get; set; }

        public bool Shown { get; set; }
    }

    public bool bDrag { get; private set; }

    public bool bDragClose { get; private set; }

    public int r { get; } = 15;

    public int nCurrentWidth { get; private set; }

    public float iconsize_w { get; private set; } = 32;

    public float iconsize_h { get; private set; } = 32;

    public float startx { get; private set; }

    public float starty { get; private set; }

    public float endx { get; private set; }

    public float endy { get; private set; }

    /// <summary>Whether the menu is closed.</summary>
    public bool qvbutstate { get; private set; } = true;

    public Vector2 Position { get; set; }

    /// <summary>The button's scale, and the entries'.</summary>
    public float Scale { get; private set; } = 1;

    public bool IsHidden { get; private set; }

    public bool BackgroundShown { get; private set; }

    public Vector2 BackgroundPosition { get; private set; }

    public float BackgroundWidth { get; private set; }

    public ButtonStruct[] QVButtonList { get; set; } = [];

    /// <summary>
    /// Sizes the button and its entries from the screen; <paramref name="layoutSize"/> is one entry's.
    /// </summary>
    public void ReSize(Vector2 layoutSize)
    {
        Scale = Math.Max(Screen.Width, Screen.Height) * 5 / 100f;
        iconsize_w = Scale * layoutSize.X * 0.5f;
        iconsize_h = Scale * layoutSize.Y * 0.5f;
    }

    /// <summary>Once a frame: a new width closes the menu and centres the button.</summary>
    public void OnFrame()
    {
        if (Screen.Width == nCurrentWidth)
            return;

        nCurrentWidth = Screen.Width;
        CloseMainFrame();
        Position = new Vector2(Screen.Width / 2, Screen.Height / 2);
    }

    public void CloseMainFrame()
    {
        qvbutstate = true;
        BackgroundShown = false;
        HideQVOption();
    }

    public void OpenMainFrame()
    {
        qvbutstate = false;
        ShowQVOption();
    }

    public void HideQVOption()
    {
        var entries = Entries();
        for (int i = 0; i < entries; i++)
            QVButtonList[i].Shown = false;
    }

    public void ShowQVOption()
    {
        var (x, y, w, h) = (Position.X, Position.Y, iconsize_w, iconsize_h);
        int entries = Entries();
        int n = 0;
        for (int i = 0; i < entries; i++)
            n += QVButtonList[i].enable ? 1 : 0;

        bool right = x + w + (2 * w * n) <= Screen.Width;
        int k = 0;
        for (int i = 0; i < entries; i++)
        {
            ref var entry = ref QVButtonList[i];
            entry.Shown = entry.enable;
            if (!entry.enable)
                continue;

            k++;
            entry.Position = new Vector2(right ? x + (2 * w * k) : x - (2 * w * (n + 1 - k)), y);
        }

        BackgroundPosition = new Vector2(right ? x + w : x - (2 * w * n) - w, y - h);
        BackgroundWidth = n;
        BackgroundShown = true;
    }

    public void OnClick()
    {
        if (bDrag)
        {
            bDrag = false;
            return;
        }

        Toggle();
    }

    public void OnDrag(Vector2 pointer)
    {
        bDrag = true;
        if (BackgroundShown)
        {
            bDragClose = true;
            CloseMainFrame();
        }

        Position = FloatingButtons.Clamp(pointer, iconsize_w, iconsize_h);
    }

    public void OnPointDown() => (startx, starty) = (Position.X, Position.Y);

    public void OnPointUp(Vector2 pointer)
    {
        (endx, endy) = (pointer.X, pointer.Y);
        bool moved = endx != startx || endy != starty;
        if (!moved || Math.Abs(endx - startx) > iconsize_w || Math.Abs(endy - starty) > iconsize_h || !bDrag)
            return;

        if (bDragClose)
            bDragClose = false;
        else
            Toggle();
    }

    public static void OnLoginClick() => NuroFunction.LoginByQVAccount();

    public static void OnWeb1Click() => Web("5");

    public static void OnWeb2Click() => Web("3");

    public static void OnWeb3Click() => Web("1");

    public void OnHideQVClick()
    {
        IsHidden = true;
        CloseMainFrame();
    }

    private static void Web(string page) => CorvanePlatform.Instance().StartQVWeb(TestNickname, "1", page, "", "", "");

    private void Toggle()
    {
        if (qvbutstate)
            OpenMainFrame();
        else
            CloseMainFrame();
    }

    private int Entries()
    {
        int count = Array.FindIndex(QVButtonList, entry => entry.obj == null);
        return count < 0 ? QVButtonList.Length : count;
    }
}
