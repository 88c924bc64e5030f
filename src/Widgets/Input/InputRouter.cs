namespace Widgets;

/// <summary>
/// Turns the engine's input into events on nodes: pointers go to what they hit, keys to what has the focus.
/// </summary>
internal sealed partial class InputRouter
{
    private bool _listening;
    private Node? _focus;

    public static InputRouter Current => Device.Shared<InputRouter>();

    /// <summary>The keys that are held with the event being delivered.</summary>
    public KeyModifiers Modifiers { get; private set; }

    public Node? Focus
    {
        get => _focus != null && _focus.ActiveInTree ? _focus : null;
        set
        {
            if (ReferenceEquals(value, _focus))
                return;

            var before = _focus;
            _focus = value;
            Send(before, static receiver => receiver.OnSelect(false));
            Send(value, static receiver => receiver.OnSelect(true));
        }
    }

    /// <summary>Whether the node was given the focus, even if it has since become inactive.</summary>
    public bool Holds(Node node) => ReferenceEquals(_focus, node);

    public void Listen()
    {
        if (!_listening)
            Input.Received += Route;

        _listening = true;
    }

    /// <summary>Follows what moves under a resting mouse.</summary>
    public void Tick()
    {
        if (_focus is not null && Focus == null)
            Focus = null;

        _acting = _primary;
        Aim(_primary);
        ShowTooltipWhenResting();
    }

    private void Route(InputEvent input)
    {
        Modifiers = input.Modifiers;
        switch (input.Kind)
        {
            case InputKind.PointerMove:
                MoveAll(input.Position);
                break;
            case InputKind.PointerDown:
                Press(Locate(input));
                break;
            case InputKind.PointerUp:
                Release(Locate(input));
                break;
            case InputKind.Wheel:
                Locate(input);
                Scroll(input.WheelDelta);
                break;
            case InputKind.KeyDown or InputKind.Text or InputKind.Composition:
                RouteKeyboard(input);
                break;
        }
    }

    private void MoveAll(Vector2 position)
    {
        // Without a window nothing else keeps the picture current.
        if (!Screen.IsDrawn)
            UiSpace.Compose();

        foreach (var pointer in _others.Values)
        {
            if (pointer.IsDown)
                Move(pointer, position);
        }

        Move(_primary, position);
    }

    /// <summary>Composes anew, since an earlier event of this frame may have opened or closed something.</summary>
    private Pointer Locate(InputEvent input)
    {
        UiSpace.Compose();
        var pointer = PointerOf(input.TouchId);
        Move(pointer, input.Position);
        return pointer;
    }

    private void RouteKeyboard(InputEvent input)
    {
        var focus = Focus;
        if (focus == null || focus.GetInParents<StageCamera>()?.Admits(focus) == false)
            return;

        if (input.Kind != InputKind.KeyDown)
        {
            Send(focus, receiver => (receiver as TextField)?.Receive(input));
            return;
        }

        Send(focus, receiver => receiver.OnKey(input.Key));
        if (input is { Key: Key.Enter, IsRepeat: false })
            Send(focus, static receiver => receiver.OnSubmit());
    }
}
