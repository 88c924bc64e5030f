/*
 * Forwards each call that the router makes on this component to the matching C# event, so that
 * code elsewhere can subscribe rather than write a receiver. HearsChildren keeps its default of
 * false, so input on the nodes below is not reported here. The router passes over disabled
 * components, so disabling the listener silences its events.
 */
namespace Widgets;

/// <summary>Offers the input of a node as events, for code that has no component of its own there.</summary>
public sealed class InputListener : Component, IInputReceiver
{
    public event Action<bool>? Hovered;

    public event Action<bool>? Pressed;

    public event Action? Clicked;

    public event Action? DoubleClicked;

    public event Action<bool>? Selected;

    public event Action<float>? Scrolled;

    public event Action? DragStarted;

    public event Action<Vector2>? Dragged;

    public event Action? DraggedOver;

    public event Action? DraggedOut;

    public event Action? DragEnded;

    public event Action<Node>? Dropped;

    public event Action<Key>? KeyPressed;

    /// <summary>
    /// Enter raises KeyPressed first and then this, but a repeat from holding the key raises only
    /// KeyPressed.
    /// </summary>
    public event Action? Submitted;

    public event Action<bool>? Tooltip;

    /// <summary>The node's listener, which is added if it has none.</summary>
    public static InputListener For(Node node) => node.GetOrAdd<InputListener>();

    /// <summary>
    /// The handlers are explicit, so they can be called only through the interface; an event
    /// without subscribers is simply skipped.
    /// </summary>
    void IInputReceiver.OnHover(bool isOver) => Hovered?.Invoke(isOver);

    void IInputReceiver.OnPress(bool isPressed) => Pressed?.Invoke(isPressed);

    void IInputReceiver.OnClick() => Clicked?.Invoke();

    void IInputReceiver.OnDoubleClick() => DoubleClicked?.Invoke();

    void IInputReceiver.OnSelect(bool selected) => Selected?.Invoke(selected);

    void IInputReceiver.OnScroll(float delta) => Scrolled?.Invoke(delta);

    void IInputReceiver.OnDragStart() => DragStarted?.Invoke();

    void IInputReceiver.OnDrag(Vector2 delta) => Dragged?.Invoke(delta);

    void IInputReceiver.OnDragOver() => DraggedOver?.Invoke();

    void IInputReceiver.OnDragOut() => DraggedOut?.Invoke();

    void IInputReceiver.OnDragEnd() => DragEnded?.Invoke();

    void IInputReceiver.OnDrop(Node dropped) => Dropped?.Invoke(dropped);

    void IInputReceiver.OnKey(Key key) => KeyPressed?.Invoke(key);

    void IInputReceiver.OnSubmit() => Submitted?.Invoke();

    void IInputReceiver.OnTooltip(bool show) => Tooltip?.Invoke(show);

    /// <summary>
    /// Pointer.Over is taken from the hit area that was struck, so without one here no pointer
    /// would find this node.
    /// </summary>
    protected override void OnCreate() => HitArea.For(Node);
}
