namespace Game.Gui.Component;

/// <summary>
/// Hands the input of its node to assignable handlers, and keeps clicks from following each other too closely.
/// Scripts use its members by these names.
/// </summary>
public class QVUIEventListener : Engine.Component, IInputReceiver
{
    public delegate void VoidDelegate(Node go);

    public delegate void BoolDelegate(Node go, bool state);

    public delegate void FloatDelegate(Node go, float delta);

    public delegate void VectorDelegate(Node go, Vector2 delta);

    public delegate void ObjectDelegate(Node go, Node other);

    public delegate void KeyCodeDelegate(Node go, Key key);

    /// <summary>What holds clicks back.</summary>
    public enum @state
    {
        /// <summary>The cool-down.</summary>
        Auto = 1,

        /// <summary><see cref="isLock"/>.</summary>
        Lock = 2,
    }

    /// <summary>Free for the owner.</summary>
    [Transient]
    public object? parameter { get; set; }

    /// <summary>The cool-down in seconds.</summary>
    public float cdTime { get; set; } = 0.5f;

    /// <summary>The real time of the last click that was let through.</summary>
    [Transient]
    public float clickTime { get; set; } = float.NegativeInfinity;

    [Transient]
    public bool isLock { get; set; }

    [Transient]
    public state nowState { get; set; } = state.Auto;

    public VoidDelegate? onSubmit { get; set; }

    public VoidDelegate? onClick { get; set; }

    public VoidDelegate? onDoubleClick { get; set; }

    public BoolDelegate? onHover { get; set; }

    public BoolDelegate? onPress { get; set; }

    public BoolDelegate? onSelect { get; set; }

    public FloatDelegate? onScroll { get; set; }

    public VoidDelegate? onDragStart { get; set; }

    public VectorDelegate? onDrag { get; set; }

    public VoidDelegate? onDragOver { get; set; }

    public VoidDelegate? onDragOut { get; set; }

    public VoidDelegate? onDragEnd { get; set; }

    public ObjectDelegate? onDrop { get; set; }

    public KeyCodeDelegate? onKey { get; set; }

    public BoolDelegate? onTooltip { get; set; }

    /// <summary>Whether a click runs <see cref="on_click"/> and nothing else.</summary>
    public bool use_eventdelegate_only { get; set; }

    /// <summary>Calls that every click makes, whatever the cool-down and the lock.</summary>
    public List<MethodCall> on_click { get; } = [];

    /// <summary>The node's listener, which is added if it has none.</summary>
    public static QVUIEventListener Get(Node go) => go.GetOrAdd<QVUIEventListener>();

    public static QVUIEventListener Get(Engine.Component component) => Get(component.Node);

    public void SetLock(bool islock) => isLock = islock;

    /// <summary>Whether a click is held back now. An answer of false starts the next cool-down.</summary>
    public bool IsLock()
    {
        if (nowState != state.Auto)
            return nowState == state.Lock && isLock;

        var now = (float)Clock.Real;
        if (now - clickTime < cdTime)
            return true;

        clickTime = now;
        return false;
    }

    public void OnClick()
    {
        if (LoginFlow.Current.HasNewABHolderAndSwitchToPrelogin())
            return;

        foreach (var call in on_click.ToArray())
            call.Invoke(Node);

        if (!use_eventdelegate_only && !IsLock())
            onClick?.Invoke(Node);
    }

    public void OnDoubleClick()
    {
        if (!IsLock())
            onDoubleClick?.Invoke(Node);
    }

    public void OnSubmit() => onSubmit?.Invoke(Node);

    public void OnHover(bool isOver) => onHover?.Invoke(Node, isOver);

    public void OnPress(bool isPressed) => onPress?.Invoke(Node, isPressed);

    public void OnSelect(bool selected) => onSelect?.Invoke(Node, selected);

    public void OnScroll(float delta) => onScroll?.Invoke(Node, delta);

    public void OnDragStart() => onDragStart?.Invoke(Node);

    public void OnDrag(Vector2 delta) => onDrag?.Invoke(Node, delta);

    public void OnDragOver() => onDragOver?.Invoke(Node);

    public void OnDragOut() => onDragOut?.Invoke(Node);

    public void OnDragEnd() => onDragEnd?.Invoke(Node);

    public void OnDrop(Node go) => onDrop?.Invoke(Node, go);

    public void OnKey(Key key) => onKey?.Invoke(Node, key);

    public void OnTooltip(bool show) => onTooltip?.Invoke(Node, show);

    protected override void OnCreate()
    {
        nowState = state.Auto;
        isLock = false;
        HitArea.For(Node);
    }
}
