/*
 * Queues input events and hands them out once a frame. Deliver clears the last frame's presses and
 * releases, then for each event updates the polled state through Track, offers it to the claimers
 * and, if none keeps it, raises Received. UpdateTouch runs last and reduces the frame's pointer
 * events to a single touch.
 */
namespace Engine;

/// <summary>The events that wait for the next frame, and the state that the delivered ones leave.</summary>
internal sealed class InputQueue
{
    private readonly Queue<InputEvent> _waiting = new();
    private readonly Touch[] _touch = new Touch[1];
    private bool _hasTouch;
    private bool _buttonHeld;

    public Action<InputEvent>? Received { get; set; }

    /// <summary>Overlays that may keep an event from <see cref="Received"/>, in the order they asked.</summary>
    public List<Func<InputEvent, bool>> Claimers { get; } = [];

    public Vector2 Pointer { get; private set; }

    public ReadOnlySpan<Touch> Touches => _touch.AsSpan(0, _hasTouch ? 1 : 0);

    public HashSet<Key> Pressed { get; } = [];

    public HashSet<Key> Released { get; } = [];

    public HashSet<Key> Held { get; } = [];

    public string Clipboard { get; set; } = "";

    public void Enqueue(InputEvent input) => _waiting.Enqueue(input);

    public void Deliver()
    {
        Pressed.Clear();
        Released.Clear();
        bool began = false;
        // The count is read once, so an event that a handler enqueues meanwhile waits for the next
        // frame.
        for (int left = _waiting.Count; left > 0; left--)
        {
            var input = _waiting.Dequeue();
            began |= input is { Kind: InputKind.PointerDown, TouchId: InputEvent.LeftButton };
            // Comes before the handlers, so that they find Held and Pointer up to date.
            Track(input);
            // A handler that throws ends only its own event; those behind it are still delivered.
            try
            {
                if (IsClaimed(input))
                    continue;

                Received?.Invoke(input);
            }
            catch (Exception exception)
            {
                Journal.Exception(exception);
            }
        }

        UpdateTouch(began);
    }

    private bool IsClaimed(InputEvent input)
    {
        // A copy, so that a claimer may add or remove claimers while it runs.
        foreach (var claimer in Claimers.ToArray())
        {
            if (!claimer(input))
                continue;

            // A claimed key must not reach the hooks that poll for it either.
            if (input.Kind == InputKind.KeyDown)
                Pressed.Remove(input.Key);

            return true;
        }

        return false;
    }

    private void Track(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.PointerDown or InputKind.PointerUp when input.TouchId == InputEvent.LeftButton:
                _buttonHeld = input.Kind == InputKind.PointerDown;
                Pointer = input.Position;
                break;
            case InputKind.PointerDown or InputKind.PointerUp or InputKind.PointerMove:
                Pointer = input.Position;
                break;
            // A repeat is left out, so a key held down counts as one press.
            case InputKind.KeyDown when !input.IsRepeat:
                Pressed.Add(input.Key);
                Held.Add(input.Key);
                break;
            case InputKind.KeyUp:
                Released.Add(input.Key);
                Held.Remove(input.Key);
                break;
        }
    }

    private void UpdateTouch(bool began)
    {
        var last = _touch[0];
        // A tap within one frame is Began although the button is already up; the next frame makes
        // it Ended, and the one after drops it.
        _hasTouch = began || (_hasTouch && last.Phase != TouchPhase.Ended);
        // Several moves in a frame add up: from (10, 5) to (14, 5) gives (4, 0).
        var delta = began ? Vector2.Zero : Pointer - last.Position;
        var phase = began ? TouchPhase.Began
            : !_buttonHeld ? TouchPhase.Ended
            : delta == Vector2.Zero ? TouchPhase.Stationary
            : TouchPhase.Moved;
        _touch[0] = new Touch(InputEvent.LeftButton, phase, Pointer, delta);
    }
}
