using BrimLua.LuaBinder;
using Marlow_DLL.DebugLog;
using Widgets;

namespace Game.Developer;

/// <summary>
/// F4 shows a dial of the developer's tools at the right edge of the screen: a drag turns it an item at a time, a tap
/// brings an item to the middle, and a tap on the item in the middle opens its tool. A drag never opens the tool under
/// the finger.
/// </summary>
public sealed class ToolDial : Component
{
    public const string NodeName = "ToolDial";

    private const float CameraDepth = 900;
    private const float Radius = 380;
    private const float ItemFromEdge = 230;
    private const float ShadeWidth = 460;

    // Degrees each way from the middle: the items at the ends stay clear of the screen's top and bottom.
    private const float VisibleHalfArc = 45;
    private static readonly Vector2 ItemSize = new(250, 58);
    private static readonly Color Jade = Color.Parse("#0E3A2DF0");
    private static readonly Color Gold = Color.Parse("#D8AE55");
    private static readonly Color Cream = Color.Parse("#F7E9C6");
    private static readonly Color Shade = Color.Parse("#00000070");

    private UIScrollViewCircle? _view;
    private UICenterOnChildCircle? _centre;
    private Node? _centredAtPress;

    /// <summary>The tools, in the dial's order.</summary>
    public static IReadOnlyList<(string Caption, Action Open)> Tools { get; } =
    [
        ("SDK test screen", SdkConsoleKey.Switch),
        ("Binder editor", () => CLuaBindEditor.Instance?.SwitchMode()),
        ("Next log page", () => G_ScreenLog.DoChangePageNum(1)),
        ("Previous log page", () => G_ScreenLog.DoChangePageNum(-1)),
        ("Close the dial", Close),
    ];

    /// <summary>The open dial's wheel, or null.</summary>
    public static UIGridCircle? Wheel => World.FindNode(NodeName)?.GetInChildren<UIGridCircle>();

    /// <summary>The caption of the item in the middle of the open dial, or null.</summary>
    public static string? Centred =>
        World.FindNode(NodeName)?.Get<ToolDial>()?._centre?.centeredObject?.GetInChildren<Label>()?.Text;

    public static void Close() => World.FindNode(NodeName)?.Destroy();

    /// <summary>Opens the dial, or closes it when it is open.</summary>
    public static void Switch()
    {
        if (World.FindNode(NodeName) != null)
        {
            Close();
            return;
        }

        var root = new Node(NodeName);
        root.Persist();
        root.Add<StageCamera>().Depth = CameraDepth;
        root.Add<ToolDial>();
    }

    protected override void OnCreate()
    {
        // A shade along the right edge, under the dial, keeps its captions readable over any screen.
        var shade =
            new Node("Shade", Node) { At = new Vector2((UiSpace.Size.X / 2) - (ShadeWidth / 2), 0) }.Add<Block>();
        (shade.Size, shade.Color) = (new Vector2(ShadeWidth, UiSpace.Size.Y), Shade);

        // The wheel's middle lies beyond the right edge, so its items stand on an arc left of it.
        var middle = new Vector2((UiSpace.Size.X / 2) - ItemFromEdge + Radius, 0);
        var viewNode = new Node("Wheel", Node) { At = middle };
        viewNode.Add<Sheet>().ClipSize = UiSpace.Size * 2;
        _view = viewNode.Add<UIScrollViewCircle>();
        var items = new Node("Items", viewNode);
        var grid = items.Add<UIGridCircle>();
        (grid.CellDistanct, grid.DisplayStartAngle, grid.shrinkRate, grid.DisplayAngleNum) = (
            Radius, 180, 0.12f, VisibleHalfArc);
        (grid.HideItemPosX, grid.HideItemPosY) = (Radius * 2, 0);
        _view.grid = grid;
        _centre = items.Add<UICenterOnChildCircle>();
        for (int i = 0; i < Tools.Count; i++)
            AddItem(items, i);

        grid.Init();
        var title = new Node("Title", Node) { At = new Vector2(middle.X - Radius, (ItemSize.Y / 2) + 24) }.Add<Label>();
        (title.Text, title.FontSize, title.Color, title.Outline) = ("Developer tools · F4", 18, Gold, 2);
    }

    private void AddItem(Node items, int index)
    {
        var (caption, open) = Tools[index];
        var item = new Node($"Tool{index}", items);
        var frame = new Node("Frame", item).Add<Block>();
        (frame.Size, frame.Color) = (ItemSize + new Vector2(4), Gold);
        var plate = new Node("Plate", item).Add<Block>();
        (plate.Size, plate.Color) = (ItemSize, Jade);
        var label = new Node("Caption", item).Add<Label>();
        (label.Text, label.FontSize, label.Color) = (caption, 20, Cream);
        HitArea.For(item).Size = ItemSize;
        item.Add<UIDragScrollViewCircle>();
        var listener = InputListener.For(item);
        listener.Pressed += down =>
        {
            if (down)
                _centredAtPress = _centre?.centeredObject;
        };
        listener.Clicked += () => Tap(item, open);
    }

    // A tap that turned the wheel, or moved the finger, or landed on an item not yet in the middle, opens nothing.
    private void Tap(Node item, Action open)
    {
        bool turned = _view is { DragStart: false };
        bool moved = Pointer.Current.TotalDelta.Length() >= 8;
        if (turned || moved || item != _centredAtPress)
            return;

        open();
    }
}
