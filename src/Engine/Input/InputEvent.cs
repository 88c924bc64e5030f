namespace Engine;

/// <summary>One thing that the player did.</summary>
public readonly record struct InputEvent(InputKind Kind)
{
    public const int LeftButton = 0;
    public const int RightButton = -2;
    public const int MiddleButton = -3;

    /// <summary>The pointer in screen pixels, origin at the bottom left; for pointer and wheel events.</summary>
    public Vector2 Position { get; init; }

    /// <summary>The button that went down or up; the left one is touch 0.</summary>
    public int TouchId { get; init; }

    /// <summary>Notches turned; positive away from the player.</summary>
    public float WheelDelta { get; init; }

    public Key Key { get; init; }

    public KeyModifiers Modifiers { get; init; }

    /// <summary>Whether a key-down only repeats a key that is held.</summary>
    public bool IsRepeat { get; init; }

    public string Text
    {
        get => field ?? "";
        init;
    }

    public static InputEvent Move(Vector2 position) => new(InputKind.PointerMove) { Position = position };

    public static InputEvent Down(Vector2 position, int touchId = LeftButton) =>
        new(InputKind.PointerDown) { Position = position, TouchId = touchId };

    public static InputEvent Up(Vector2 position, int touchId = LeftButton) =>
        new(InputKind.PointerUp) { Position = position, TouchId = touchId };

    public static InputEvent Wheel(Vector2 position, float notches) =>
        new(InputKind.Wheel) { Position = position, WheelDelta = notches };

    public static InputEvent KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        new(InputKind.KeyDown) { Key = key, Modifiers = modifiers };

    public static InputEvent KeyUp(Key key) => new(InputKind.KeyUp) { Key = key };

    public static InputEvent Typed(string text) => new(InputKind.Text) { Text = text };

    public static InputEvent Composing(string text) => new(InputKind.Composition) { Text = text };
}
