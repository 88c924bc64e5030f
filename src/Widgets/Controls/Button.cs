namespace Widgets;

/// <summary>
/// Makes its node answer the pointer and take clicks; with <see cref="Component.Enabled"/> off it is greyed and dead.
/// A state shows the sprite that is named for it, else the face's own name with "_hover", "_pressed" or "_disabled",
/// else a shade of the face.
/// </summary>
public class Button : Component, IInputReceiver, ILintable
{
    private const float HoverGlow = 0.16f;
    private static readonly string[] Suffixes = ["", "_hover", "_pressed", "_disabled"];
    private static readonly Color PressedShade = new(0.82f, 0.82f, 0.82f);
    private static readonly Color DisabledShade = new(0.55f, 0.55f, 0.55f, 0.85f);
    private static readonly Color DisabledContentShade = new(0.8f, 0.85f, 0.9f, 0.55f);

    private bool _hovered;
    private bool _pressed;
    private ButtonState? _forced;
    private (AtlasSprite? Face, ButtonState State, AtlasSprite? Variant) _found;

    // The world's structure when no caption was found below the node: the button is dressed every frame, and a search
    // of its hierarchy is made again only once a node or component has come, gone or moved.
    private int? _captionlessAt;

    /// <summary>The sprite that changes with the state; by default that of the node.</summary>
    public Sprite? Face { get; set; }

    /// <summary>The label that <see cref="Text"/> stands for; by default the first below the node.</summary>
    public Label? Caption { get; set; }

    [Transient]
    public string Text
    {
        get => FindCaption()?.Text ?? "";
        set => FindCaption()?.Text = value;
    }

    [Transient]
    public string NormalSprite
    {
        get => FindFace()?.SpriteName ?? "";
        set => FindFace()?.SpriteName = value;
    }

    public string? HoverSprite { get; set; }

    public string? PressedSprite { get; set; }

    public string? DisabledSprite { get; set; }

    /// <summary>
    /// Multiplies the colours of the button and of all that is on it, as do the next three in their states.
    /// </summary>
    public Color NormalColor { get; set; } = Color.White;

    public Color? HoverColor { get; set; }

    public Color? PressedColor { get; set; }

    public Color? DisabledColor { get; set; }

    /// <summary>The caption's colour on a disabled face, which is seldom of the normal face's hue.</summary>
    public Color DisabledTextColor { get; set; } = Color.White;

    /// <summary>
    /// How far it goes down when pressed. A pressed sprite shows that itself, and then only the content moves.
    /// </summary>
    public float Sink { get; set; } = 2;

    /// <summary>The method that the layout binds; it runs before <see cref="Clicked"/>.</summary>
    public MethodCall? Click { get; set; }

    public ActionList Clicked { get; } = new();

    /// <summary>Holds the button in one look whatever the pointer does. It still takes clicks.</summary>
    public ButtonState? HeldState { get; set; }

    /// <summary>The present look. One that is set lasts until the pointer next enters, leaves or presses.</summary>
    [Transient]
    public ButtonState State
    {
        get => !Enabled ? ButtonState.Disabled : HeldState ?? _forced ?? PointerState;
        set => _forced = value;
    }

    private ButtonState PointerState =>
        !_hovered ? ButtonState.Normal : _pressed ? ButtonState.Pressed : ButtonState.Hover;

    public void OnHover(bool isOver) => (_hovered, _forced) = (isOver, null);

    public void OnPress(bool isPressed)
    {
        if (Pointer.Current.Id < Pointer.Primary)
            return;

        (_pressed, _forced) = (isPressed, null);
        _hovered |= isPressed;
    }

    /// <summary>A press that has become the drag of a list is no longer on its way to a click.</summary>
    public void OnDragStart() => _pressed &= Pointer.Current.ClickRule == ClickRule.WhileOver;

    public void OnClick()
    {
        Click?.Invoke(Node);
        Clicked.Run();
    }

    public IEnumerable<string> FindFaults()
    {
        if (FindFace()?.Atlas is not { } atlas)
            return [];

        return from name in new[] { HoverSprite, PressedSprite, DisabledSprite }
               where !string.IsNullOrEmpty(name) && atlas.Find(name) == null
               select $"The atlas '{atlas.Name}' has no sprite '{name}'.";
    }

    /// <summary>
    /// Brings face and caption in line with the state; asked whenever the button is about to be shown.
    /// </summary>
    internal ButtonLook Dress()
    {
        var state = State;
        var face = FindFace();
        var art = face == null ? null : ArtFor(face, state);
        bool plain = art == null;
        face?.StandIn(art);
        face?.Glow = state == ButtonState.Hover && plain && HoverColor == null ? HoverGlow : 0;
        FindCaption()?.StateColor = state == ButtonState.Disabled && !plain ? DisabledTextColor : null;
        var shade = state switch
        {
            ButtonState.Hover => HoverColor ?? NormalColor,
            ButtonState.Pressed => PressedColor ?? (plain ? NormalColor * PressedShade : NormalColor),
            ButtonState.Disabled => DisabledColor ?? (plain ? DisabledShade : Color.White),
            _ => NormalColor,
        };
        float sink = state == ButtonState.Pressed ? Sink : 0;
        return plain
            ? new ButtonLook(shade, sink, 0, Color.White)
            : new ButtonLook(shade, 0, sink, state == ButtonState.Disabled ? DisabledContentShade : Color.White);
    }

    // It dresses its face and caption as the picture is gathered.
    protected override bool IsPicturePart => true;

    protected override void OnCreate() => HitArea.For(Node);

    protected override void OnDisable() => (_hovered, _pressed) = (false, false);

    private Sprite? FindFace() => Face ?? Node.Get<Sprite>();

    private Label? FindCaption()
    {
        if (Caption is not null)
            return Caption;

        int? structure = World.IfOpen?.StructureVersion;
        if (structure is not null && _captionlessAt == structure)
            return null;

        Caption = Node.GetInChildren<Label>(includeInactive: true);
        _captionlessAt = Caption is null ? structure : null;
        return Caption;
    }

    private AtlasSprite? ArtFor(Sprite face, ButtonState state)
    {
        if (state == ButtonState.Normal || face.Art == null)
            return null;

        string? named = state switch
        {
            ButtonState.Hover => HoverSprite,
            ButtonState.Pressed => PressedSprite,
            _ => DisabledSprite,
        };
        if (!string.IsNullOrEmpty(named))
            return face.Atlas!.Find(named);

        if (!ReferenceEquals(_found.Face, face.Art) || _found.State != state)
            _found = (face.Art, state, face.Atlas!.Find(face.SpriteName + Suffixes[(int)state]));

        return _found.Variant;
    }
}
