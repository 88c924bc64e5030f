namespace Engine;

/// <summary>The player's input: a queue that the host fills and that is delivered at the start of each frame.</summary>
public static class Input
{
    /// <summary>Raised for every event, in order, before the hooks of its frame.</summary>
    public static event Action<InputEvent>? Received
    {
        add => Queue.Received += value;
        remove => Queue.Received -= value;
    }

    /// <summary>
    /// Lets an overlay that stands above every camera see each event first; when it answers true, the event reaches
    /// nobody else. The state that events leave (the pointer, held keys) is kept all the same.
    /// </summary>
    public static void Claim(Func<InputEvent, bool> claimer) => Queue.Claimers.Add(claimer);

    public static void Unclaim(Func<InputEvent, bool> claimer) => Queue.Claimers.Remove(claimer);

    /// <summary>The pointer in screen pixels, origin at the bottom left.</summary>
    public static Vector2 PointerPosition => Queue.Pointer;

    /// <summary>The touches of this frame. A tap within one frame begins in it and ends in the next.</summary>
    public static ReadOnlySpan<Touch> Touches => Queue.Touches;

    public static string Clipboard
    {
        get => TextEntry?.Clipboard ?? Queue.Clipboard;
        set
        {
            Queue.Clipboard = value;
            TextEntry?.Clipboard = value;
        }
    }

    private static InputQueue Queue => Device.Shared<InputQueue>();

    private static ITextEntry? TextEntry => Device.Find<ITextEntry>();

    /// <summary>Queues an event for the next frame.</summary>
    public static void Enqueue(InputEvent input) => Queue.Enqueue(input);

    /// <summary>Whether the key went down in this frame, however briefly.</summary>
    public static bool WasPressed(Key key) => Queue.Pressed.Contains(key);

    /// <summary>
    /// Keeps this frame's press of the key from the hooks that ask <see cref="WasPressed"/>. A screen that stands above
    /// the game, as a phone's own dialogs do, calls it from <see cref="Received"/>.
    /// </summary>
    /// <returns>Whether the key had gone down in this frame.</returns>
    public static bool Take(Key key) => Queue.Pressed.Remove(key);

    /// <summary>Whether the key came up in this frame.</summary>
    public static bool WasReleased(Key key) => Queue.Released.Contains(key);

    /// <summary>Whether the key is down, or was for a moment in this frame.</summary>
    public static bool IsHeld(Key key) => Queue.Held.Contains(key) || WasPressed(key);

    /// <summary>Called by a field that takes the focus, with its area in screen pixels.</summary>
    public static void BeginTextEntry(Rect area) => TextEntry?.Begin(area);

    public static void EndTextEntry() => TextEntry?.End();

    internal static void Deliver() => Queue.Deliver();
}
