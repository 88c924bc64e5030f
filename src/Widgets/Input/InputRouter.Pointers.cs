/*
 * Turns the movement, presses and wheel of each pointer into hovers, clicks, drags, drops and
 * tooltips. Route moves a pointer before it presses, releases or scrolls, so Over is fresh when
 * those steps read it. Press records the target and its overseer, Drag and Release work from that
 * record, and Release clears it last. Tick aims the primary pointer again and then checks for a
 * tooltip, which covers nodes that move under a still mouse.
 */
namespace Widgets;

internal sealed partial class InputRouter
{
    /// <summary>Movement below this many design units is the tremor of a tap.</summary>
    private const float DragThreshold = 8;
    /// <summary>
    /// Larger than DragThreshold, so under ByDistance a press that strays 12 units is both a drag
    /// and a click.
    /// </summary>
    private const float ClickReach = 16;
    private const double DoubleClickSeconds = 0.35;
    private const double TooltipSeconds = 1;

    private readonly Pointer _primary = new(Pointer.Primary);
    private readonly Dictionary<int, Pointer> _others = [];
    private Pointer? _acting;
    /// <summary>
    /// Until the primary pointer first moves, its ScreenPoint is only the default corner, and Aim
    /// must not hit anything there.
    /// </summary>
    private bool _mouseInWindow;
    private Node? _hovered;
    private Node? _tooltip;
    private double _restingSince;
    private Node? _lastClicked;
    private double _lastClickTime;

    public Pointer Acting => _acting ?? _primary;

    private Pointer PointerOf(int id)
    {
        if (id == Pointer.Primary)
            return _primary;

        if (!_others.TryGetValue(id, out var pointer))
            _others[id] = pointer = new Pointer(id);

        return pointer;
    }

    private void Move(Pointer pointer, Vector2 screenPoint)
    {
        // Handlers read Pointer.Current, so the acting pointer is set before anything is sent.
        _acting = pointer;
        _mouseInWindow |= pointer == _primary;
        pointer.Delta = UiSpace.FromScreen(screenPoint) - UiSpace.FromScreen(pointer.ScreenPoint);
        pointer.ScreenPoint = screenPoint;
        if (pointer.Delta != Vector2.Zero)
            _restingSince = Clock.Real;

        // Dragging comes before aiming, so the hit test sees content where the drag handlers have
        // put it.
        if (pointer.IsDown && pointer.Delta != Vector2.Zero)
            Drag(pointer);

        Aim(pointer);
    }

    /// <summary>Finds what the pointer is over, and tells the nodes that it has entered and left.</summary>
    private void Aim(Pointer pointer)
    {
        var before = pointer.Over;
        var hit = pointer != _primary || _mouseInWindow ? UiSpace.HitTest(pointer.ScreenPoint) : null;
        pointer.Over = hit?.Area.Node;
        // The camera stays fixed during a press, which keeps Point in one space while the pointer
        // crosses other cameras.
        if (!pointer.IsDown)
            pointer.Camera = hit?.Camera;

        if (pointer.IsDragging && pointer.Over != before)
        {
            Send(before, static receiver => receiver.OnDragOut());
            Send(pointer.Over, static receiver => receiver.OnDragOver());
        }

        // While the primary pointer is down, only the pressed node can be hovered: sliding off
        // ends its hover and sliding back restores it.
        if (pointer == _primary)
            Hover(!pointer.IsDown || pointer.Over == pointer.Pressed ? pointer.Over : null);
    }

    private void Hover(Node? node)
    {
        // Aim runs on every tick; without this return the resting time would restart each time and
        // no tooltip would appear.
        if (ReferenceEquals(node, _hovered))
            return;

        var before = _hovered;
        _hovered = node;
        HideTooltip();
        Send(before, static receiver => receiver.OnHover(false));
        Send(node, static receiver => receiver.OnHover(true));
    }

    private void Press(Pointer pointer)
    {
        if (pointer.IsDown)
            return;

        HideTooltip();
        // A press on an arriving sheet still counts as down but has no target, so it cannot click.
        var node = pointer.Over is { } over && Sheet.IsArriving(over) ? null : pointer.Over;
        pointer.IsDown = true;
        pointer.Pressed = pointer.Dragged = node;
        pointer.Overseer = OverseerOf(node);
        pointer.TotalDelta = Vector2.Zero;
        pointer.Reach = 0;
        // Under an overseer such as a scroll view the item may travel with the pointer, so being
        // over it proves no click and distance decides. The rule is set before OnPress, whose
        // handlers may replace it.
        pointer.ClickRule = pointer.Overseer == null ? ClickRule.WhileOver : ClickRule.ByDistance;
        if (pointer.Id < Pointer.Primary)
            pointer.ClickRule = ClickRule.Never;
        else
            Focus = node;

        SendShared(node, pointer.Overseer, static receiver => receiver.OnPress(true));
    }

    private void Drag(Pointer pointer)
    {
        pointer.TotalDelta += pointer.Delta;
        // Reach keeps the greatest distance, so returning to the start does not make a long drag a
        // click again.
        pointer.Reach = Math.Max(pointer.Reach, pointer.TotalDelta.Length());
        if (!pointer.IsDragging)
        {
            if (pointer.Reach < DragThreshold)
                return;

            // The first step makes up for the threshold, so that what is dragged stays under the pointer.
            pointer.IsDragging = true;
            pointer.Delta = pointer.TotalDelta;
            SendShared(pointer.Dragged, pointer.Overseer, static receiver => receiver.OnDragStart());
        }

        SendShared(pointer.Dragged, pointer.Overseer, static receiver => receiver.OnDrag(Pointer.Current.Delta));
    }

    /// <summary>
    /// Dragged and IsDragging outlast the handlers because OnDrop reads Dragged; a click takes
    /// precedence over a drop.
    /// </summary>
    private void Release(Pointer pointer)
    {
        if (!pointer.IsDown)
            return;

        var pressed = pointer.Pressed;
        bool wasDragging = pointer.IsDragging;
        pointer.IsDown = false;
        if (wasDragging)
        {
            Send(pointer.Over, static receiver => receiver.OnDragOut());
            SendShared(pointer.Dragged, pointer.Overseer, static receiver => receiver.OnDragEnd());
        }

        SendShared(pressed, pointer.Overseer, static receiver => receiver.OnPress(false));
        if (IsClick(pointer))
            Click(pressed!);
        else if (wasDragging && pointer.Dragged != null && pointer.Over != pointer.Dragged)
            Send(pointer.Over, static receiver => receiver.OnDrop(Pointer.Current.Dragged!));

        pointer.IsDragging = false;
        pointer.Pressed = pointer.Dragged = pointer.Overseer = null;
    }

    private static bool IsClick(Pointer pointer)
    {
        if (pointer.Pressed == null || pointer.Over != pointer.Pressed)
            return false;

        return pointer.ClickRule == ClickRule.WhileOver
            || (pointer.ClickRule == ClickRule.ByDistance && pointer.Reach < ClickReach);
    }

    /// <summary>
    /// A double click uses up its pair: clicks at 0, 0.2 and 0.4 seconds give one double click, at
    /// the second, and the third begins a new pair.
    /// </summary>
    private void Click(Node node)
    {
        bool isSecond = node == _lastClicked && Clock.Real - _lastClickTime < DoubleClickSeconds;
        _lastClicked = isSecond ? null : node;
        _lastClickTime = Clock.Real;
        Send(node, static receiver => receiver.OnClick());
        if (isSecond)
            Send(node, static receiver => receiver.OnDoubleClick());
    }

    private void Scroll(float notches) =>
        SendShared(_primary.Over, OverseerOf(_primary.Over), receiver => receiver.OnScroll(notches));

    private void ShowTooltipWhenResting()
    {
        if (_tooltip != null || _hovered == null || _primary.IsDown || Clock.Real - _restingSince < TooltipSeconds)
            return;

        _tooltip = _hovered;
        Send(_tooltip, static receiver => receiver.OnTooltip(true));
    }

    /// <summary>
    /// Restarts the wait even when nothing was shown, so a newly hovered node needs a full rest of
    /// its own.
    /// </summary>
    private void HideTooltip()
    {
        var shown = _tooltip;
        _tooltip = null;
        _restingSince = Clock.Real;
        Send(shown, static receiver => receiver.OnTooltip(false));
    }
}
