namespace Widgets;

/// <summary>
/// The immediate-mode GUI of the developer's overlays: a control is drawn and asked for its answer in one call, once a
/// frame, in pixels from the top left of the screen. It draws above every camera, and an event that falls on what it
/// drew in the last frame, or keys while one of its fields has the focus, reach nothing beneath it. Nothing of it
/// exists until a client is added, so a game without overlays takes no input here.
/// </summary>
public sealed partial class OverlayGui : Component, IDrawer
{
    /// <summary>Above every camera.</summary>
    public const float Order = 100_000;

    private const string HostName = "ImmediateGui";

    private readonly List<IGuiClient> _clients = [];
    private readonly List<InputEvent> _pending = [];
    private readonly GuiInput _input = new();
    private readonly List<GuiCommand> _commands = [];
    private readonly List<(string Text, Rect Area)> _controls = [];
    private List<Rect> _cover = [];
    private List<Rect> _nextCover = [];
    private bool _pointerClaimed;
    private int _nextId;
    private int _active;
    private string? _focus;
    private bool _focusTaken;
    private bool _downTaken;
    private bool _upTaken;
    private Vector2 _previousPointer;

    public GuiSkin Skin { get; set; } = GuiSkin.Default;

    /// <summary>The drop-down list whose button was pressed last.</summary>
    internal object? OpenList { get; set; }

    /// <summary>The host of the current world, if a client has made one.</summary>
    public static OverlayGui? Current => Device.Find<GuiHolder>()?.Host.OrNull();

    float IDrawer.DrawOrder => Order;

    /// <summary>Whether a text field holds the keys.</summary>
    public bool HasFocus => _focus != null;

    /// <summary>The keys that went down since the last pass, in order.</summary>
    public IReadOnlyList<Key> KeysDown => _input.Keys;

    /// <summary>Whether the back key went down since the last pass.</summary>
    public bool BackPressed => _input.Keys.Contains(Key.Escape);

    /// <summary>The pointer, in pixels from the top left.</summary>
    public Vector2 Pointer => _input.Pointer;

    /// <summary>
    /// The middle of the control that the last pass drew with this text, in screen pixels from the bottom left; null
    /// when none was drawn. Journeys click the overlay through it, as a player would.
    /// </summary>
    public Vector2? PointOf(string text)
    {
        for (int i = _controls.Count - 1; i >= 0; i--)
        {
            if (_controls[i].Text == text)
                return new Vector2(_controls[i].Area.Center.X, Screen.Height - _controls[i].Area.Center.Y);
        }

        return null;
    }

    /// <summary>The texts that the last pass drew, for tests and tools.</summary>
    public IEnumerable<string> DrawnTexts =>
        _commands.Where(command => command.Kind == GuiCommandKind.Text).Select(command => command.Text);

    /// <summary>Where the last pass drew each text, in screen pixels from the top left, as wide as it reads.</summary>
    public IEnumerable<(string Text, Rect Area)> DrawnTextAreas =>
        _commands.Where(command => command.Kind == GuiCommandKind.Text)
            .Select(command => (command.Text, command.Area with { Width = MeasureText(command.Text, command.Size) }));

    /// <summary>Starts drawing a client from the next frame on.</summary>
    public static void Add(IGuiClient client)
    {
        var host = Current ?? Create();
        if (!host._clients.Contains(client))
            host._clients.Add(client);
    }

    public static void Remove(IGuiClient client) => Current?._clients.Remove(client);

    /// <summary>Runs a pass at once, as the end of a frame would; for tests and for tools that draw off the frame.</summary>
    public void RunPass()
    {
        _input.Take(_pending);
        _pending.Clear();
        _commands.Clear();
        _controls.Clear();
        _nextCover.Clear();
        ResetAreas();
        (_nextId, _focusTaken, _downTaken, _upTaken) = (0, false, false, false);
        foreach (var client in _clients.OrderBy(client => client.GuiOrder).ToArray())
            Journal.Guard(() => client.OnGui(this));

        DrawToasts();
        if (_input.Down && !_focusTaken)
            Unfocus();

        if (_input.Up)
            (_active, _dragging) = (0, 0);

        (_cover, _nextCover) = (_nextCover, _cover);
        _previousPointer = _input.Pointer;
    }

    void IDrawer.Draw(DrawList list)
    {
        float height = Screen.Height;
        foreach (var command in _commands)
        {
            var area = command.Area with { Y = height - command.Area.Y - command.Area.Height };
            switch (command.Kind)
            {
                case GuiCommandKind.Fill:
                    list.Add(Texture.White, area, Painter.WholeTexture, command.Color);
                    break;
                case GuiCommandKind.Picture:
                    list.Add(command.Texture!, area, command.Uv, command.Color);
                    break;
                case GuiCommandKind.Text:
                    DrawText(list, command, height);
                    break;
                case GuiCommandKind.PushClip:
                    list.PushClip(area);
                    break;
                case GuiCommandKind.PopClip:
                    list.PopClip();
                    break;
            }
        }
    }

    protected override void OnEnable()
    {
        Drawers.Add(this);
        Input.Claim(Claim);
    }

    protected override void OnDisable()
    {
        Drawers.Remove(this);
        Input.Unclaim(Claim);
        Unfocus();
    }

    protected override void OnLateFrame() => RunPass();

    private static OverlayGui Create()
    {
        var node = new Node(HostName);
        node.Persist();
        var host = node.Add<OverlayGui>();
        Device.Shared<GuiHolder>().Host = host;
        return host;
    }

    private static void DrawText(DrawList list, GuiCommand command, float height)
    {
        float size = command.Size;
        float pen = MathF.Round(command.Area.X);
        float baseline = MathF.Round(height - command.Area.Y - (size * Glyphs.Ascent));
        foreach (var rune in command.Text.EnumerateRunes())
        {
            var glyph = Glyphs.Get(rune.Value, size, false, 0, 1);
            if (glyph.Texture != null)
            {
                var ink = glyph.Area;
                list.Add(glyph.Texture, new Rect(pen + ink.X, baseline + ink.Y, ink.Width, ink.Height), glyph.Uv, command.Color);
            }

            pen += Glyphs.Advance(rune.Value, size);
        }
    }

    // Every event is seen by the next pass; those that fall on the overlay go no further.
    private bool Claim(InputEvent input)
    {
        _pending.Add(input);
        var at = GuiInput.FromScreen(input.Position);
        switch (input.Kind)
        {
            case InputKind.PointerDown when input.TouchId == InputEvent.LeftButton:
                _pointerClaimed = Covers(at);
                return _pointerClaimed;
            case InputKind.PointerMove:
                return _pointerClaimed;
            case InputKind.PointerUp when input.TouchId == InputEvent.LeftButton:
                bool claimed = _pointerClaimed;
                _pointerClaimed = false;
                return claimed;
            case InputKind.Wheel:
                return Covers(at);
            case InputKind.KeyDown or InputKind.KeyUp or InputKind.Text or InputKind.Composition:
                return _focus != null;
            default:
                return false;
        }
    }

    private bool Covers(Vector2 at) => _cover.Exists(area => area.Contains(at));

    private void Unfocus()
    {
        if (_focus == null)
            return;

        _focus = null;
        Input.EndTextEntry();
    }

    private sealed class GuiHolder
    {
        public OverlayGui? Host { get; set; }
    }
}
