namespace Widgets;

/// <summary>
/// A component that hears the input of the <see cref="HitArea"/> on its node. It declares only the events it wants, as
/// public methods. <see cref="Pointer.Current"/> is the pointer that caused the event.
/// </summary>
public interface IInputReceiver
{
    /// <summary>
    /// Whether it also hears presses, drags and the wheel on the nodes below it, as a scroll view must.
    /// </summary>
    bool HearsChildren => false;

    void OnHover(bool isOver) { }

    void OnPress(bool isPressed) { }

    void OnClick() { }

    /// <summary>Follows the second of two quick clicks.</summary>
    void OnDoubleClick() { }

    /// <summary>The node has gained or lost the keyboard focus.</summary>
    void OnSelect(bool selected) { }

    /// <summary>The wheel has turned by so many notches, positive away from the player.</summary>
    void OnScroll(float delta) { }

    void OnDragStart() { }

    /// <summary>The dragging pointer has moved by so many design units, y up.</summary>
    void OnDrag(Vector2 delta) { }

    /// <summary>A dragging pointer has come over this node.</summary>
    void OnDragOver() { }

    void OnDragOut() { }

    void OnDragEnd() { }

    /// <summary>Another node was dragged here and let go.</summary>
    void OnDrop(Node dropped) { }

    /// <summary>A key went down while this node had the focus.</summary>
    void OnKey(Key key) { }

    /// <summary>Enter went down while this node had the focus.</summary>
    void OnSubmit() { }

    /// <summary>The mouse has come to rest here, or has gone on.</summary>
    void OnTooltip(bool show) { }
}
