namespace Engine;

/// <summary>What an <see cref="InputEvent"/> reports.</summary>
public enum InputKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    Wheel,
    KeyDown,
    KeyUp,

    /// <summary>Characters that were typed, or chosen in an input method.</summary>
    Text,

    /// <summary>The unfinished text of an input method, replacing the last; empty when it ends.</summary>
    Composition,
}
