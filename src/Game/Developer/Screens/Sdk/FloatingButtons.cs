/*
 * Draws two draggable buttons over the SDK test screen and passes pointer events to the objects
 * that hold their state. The constructor ties the menu's captions to actions, OnStart sets sizes
 * and the single button's place, and each OnGui pass draws from the current positions and then
 * routes the pointer's events back. Positions count y upwards from the bottom of the screen while
 * GUI rectangles count it downwards, so the drawing code flips y. The icon sizes are half extents:
 * a button is twice as wide and high.
 */
using Widgets;

namespace Game.Developer;

/// <summary>
/// The SDK's floating buttons over the SDK test screen: the menu button, whose entries sign in and open the maker's
/// pages, and the single button that opens the developer login. Both can be dragged anywhere on the screen.
/// </summary>
public sealed class FloatingButtons : Component, IGuiClient
{
    /// <summary>
    /// Matched by index with _entryActions, so both lists must change together: the fifth caption,
    /// 隱藏, runs Menu.OnHideQVClick.
    /// </summary>
    private static readonly string[] Captions = ["登入", "網頁1", "網頁2", "網頁3", "隱藏"];
    private static readonly Color Strip = Color.Parse("#00000088");

    private readonly Action[] _entryActions;

    public FloatingButtons()
    {
        Menu.QVButtonList = [.. Captions.Select(caption => new QVButtonAndMainMenu.ButtonStruct(caption, true))];
        _entryActions =
        [
            QVButtonAndMainMenu.OnLoginClick, QVButtonAndMainMenu.OnWeb1Click, QVButtonAndMainMenu.OnWeb2Click,
            QVButtonAndMainMenu.OnWeb3Click, Menu.OnHideQVClick,
        ];
    }

    public QVButtonAndMainMenu Menu { get; } = new();

    public QVButton Single { get; } = new();

    float IGuiClient.GuiOrder => 4;

    /// <summary>Keeps a point <paramref name="w"/> and <paramref name="h"/> inside the screen's edges.</summary>
    public static Vector2 Clamp(Vector2 point, float w, float h)
    {
        // The upper limit is applied first and the lower one last, so the lower wins on a screen
        // too small for both. With w 64 and a width of 1000, x 980 becomes 936 and x 10 becomes
        // 64; with a width of 100, x 80 becomes 36 and then 64.
        float x = point.X >= Screen.Width - w ? Screen.Width - w : point.X;
        float y = point.Y >= Screen.Height - h ? Screen.Height - h : point.Y;
        return new Vector2(x <= w ? w : x, y <= h ? h : y);
    }

    void IGuiClient.OnGui(OverlayGui gui)
    {
        // Runs before the hidden check, so the menu gets its frame call even while it isn't drawn.
        Menu.OnFrame();
        if (!Menu.IsHidden)
            DrawMenu(gui);

        Route(Handle(gui, Single.Position, Single.iconsize_w, Single.iconsize_h, "QV"), Single);
    }

    protected override void OnStart()
    {
        Menu.ReSize(Vector2.One);
        Single.Start(new Vector2(64, 64));
        Single.Position = new Vector2(Screen.Width - 60, Screen.Height / 2);
    }

    protected override void OnEnable()
    {
        if (DeveloperSetting.IsOn)
            OverlayGui.Add(this);
    }

    protected override void OnDisable() => OverlayGui.Remove(this);

    /// <summary>Hands the pointer's press, drag, release and click to a button's handlers, in that order.</summary>
    private static void Route(GuiDrag pointer, IFloatingButton button)
    {
        // The tests are independent, so one pass can deliver several events, such as a release and
        // its click.
        if (pointer.Down)
            button.OnPointDown();

        if (pointer.Dragged)
            button.OnDrag(pointer.Pointer);

        if (pointer.Up)
            button.OnPointUp(pointer.Pointer);

        if (pointer.Clicked)
            button.OnClick();
    }

    private static GuiDrag Handle(OverlayGui gui, Vector2 centre, float w, float h, string caption)
    {
        // With a screen height of 1000, a centre of (200, 300) and half sizes of 64, the area
        // starts at (136, 636) and is 128 square.
        var area = new Rect(centre.X - w, Screen.Height - centre.Y - h, 2 * w, 2 * h);
        var drag = gui.Draggable(area);
        gui.Fill(area, gui.Skin.Box.Fill);
        gui.Frame(area, gui.Skin.Accent, 2);
        gui.Label(
            area with { X = area.X + ((area.Width - OverlayGui.MeasureText(caption, 16)) / 2) - 6 }, caption,
            gui.Skin.Accent);
        return drag;
    }

    private void DrawMenu(OverlayGui gui)
    {
        if (Menu.BackgroundShown)
        {
            var at = Menu.BackgroundPosition;
            // BackgroundPosition is the strip's bottom left corner, and BackgroundWidth counts
            // whole buttons.
            gui.Fill(new Rect(at.X, Screen.Height - at.Y - (2 * Menu.iconsize_h), 2 * Menu.iconsize_w * Menu.BackgroundWidth, 2 * Menu.iconsize_h), Strip);
            for (int i = 0; i < Menu.QVButtonList.Length; i++)
            {
                var entry = Menu.QVButtonList[i];
                // Skipping keeps i unchanged for later entries, so each still finds its own
                // action.
                if (!entry.Shown)
                    continue;

                var area = new Rect(
                    entry.Position.X - Menu.iconsize_w, Screen.Height - entry.Position.Y - Menu.iconsize_h,
                    2 * Menu.iconsize_w, 2 * Menu.iconsize_h);
                if (gui.Button(area, entry.obj!))
                    _entryActions[i]();
            }
        }

        Route(Handle(gui, Menu.Position, Menu.iconsize_w, Menu.iconsize_h, Menu.qvbutstate ? "SDK" : "×"), Menu);
    }
}
