/*
 * Each SDL event becomes at most one engine event: Translate picks the case by the event's type,
 * with the key table, TouchOf and ModifiersOf supplying its details. A key or button that they do
 * not know fails its case's guard and falls through to null. Nothing is remembered between calls,
 * so the caller has to count held buttons itself.
 */
using Desktop.Native;

namespace Desktop.Windowing;

/// <summary>Turns SDL's mouse, key and text events into the engine's.</summary>
internal static class InputTranslator
{
    // Keys without a character are their scan code with this bit set.
    private const int Scan = 1 << 30;
    /// <summary>
    /// SDL has one bit for the left key and one for the right, so each mask covers both sides.
    /// </summary>
    private const int ShiftKeys = 0x0003;
    private const int ControlOrCommandKeys = 0x0CC0;
    private const int AltKeys = 0x0300;

    /// <summary>
    /// Letters stand in lower case because SDL's key codes ignore Shift. Characters to be typed
    /// need no entry here, as they arrive as text input.
    /// </summary>
    private static readonly Dictionary<int, Key> Keys = new()
    {
        [27] = Key.Escape,
        ['\r'] = Key.Enter,
        [Scan | 88] = Key.Enter,
        ['\t'] = Key.Tab,
        [' '] = Key.Space,
        ['\b'] = Key.Backspace,
        [127] = Key.Delete,
        [Scan | 74] = Key.Home,
        [Scan | 75] = Key.PageUp,
        [Scan | 77] = Key.End,
        [Scan | 78] = Key.PageDown,
        [Scan | 79] = Key.Right,
        [Scan | 80] = Key.Left,
        [Scan | 81] = Key.Down,
        [Scan | 82] = Key.Up,
        ['a'] = Key.A,
        ['c'] = Key.C,
        ['v'] = Key.V,
        ['x'] = Key.X,
        [Scan | 59] = Key.F2,
        [Scan | 60] = Key.F3,
        [Scan | 61] = Key.F4,
        [Scan | 65] = Key.F8,
        [Scan | 68] = Key.F11,
    };

    /// <summary>The engine's event, or null for one that the game has no use for.</summary>
    public static unsafe InputEvent? Translate(SdlEvent* source, int windowHeight)
    {
        // SDL measures y down from the top, the engine up from the bottom: in a window 720 high,
        // 700 becomes 20.
        var position = new Vector2(source->MouseX, windowHeight - source->MouseY);
        return source->Type switch
        {
            SdlEventType.MouseMotion => InputEvent.Move(position),
            SdlEventType.MouseDown when TouchOf(source->MouseButton) is { } touch => InputEvent.Down(position, touch),
            SdlEventType.MouseUp when TouchOf(source->MouseButton) is { } touch => InputEvent.Up(position, touch),
            SdlEventType.MouseWheel =>
                InputEvent.Wheel(new Vector2(source->WheelMouseX, windowHeight - source->WheelMouseY), source->WheelY),
            SdlEventType.KeyDown when Keys.TryGetValue(source->KeyCode, out var key) =>
                InputEvent.KeyDown(key, ModifiersOf(source->KeyModifiers)) with { IsRepeat = source->KeyRepeat != 0 },
            SdlEventType.KeyUp when Keys.TryGetValue(source->KeyCode, out var key) => InputEvent.KeyUp(key),
            SdlEventType.TextInput => InputEvent.Typed(Sdl.Text((nint)source->Text)),
            SdlEventType.TextEditing => InputEvent.Composing(Sdl.Text((nint)source->Text)),
            _ => null,
        };
    }

    private static int? TouchOf(byte button) => button switch
    {
        1 => InputEvent.LeftButton,
        2 => InputEvent.MiddleButton,
        3 => InputEvent.RightButton,
        _ => null,
    };

    /// <summary>
    /// Held keys combine: 0x0041, left Shift with left Control, gives Shift and Control together.
    /// </summary>
    private static KeyModifiers ModifiersOf(int held) =>
        ((held & ShiftKeys) != 0 ? KeyModifiers.Shift : 0)
        | ((held & ControlOrCommandKeys) != 0 ? KeyModifiers.Control : 0)
        | ((held & AltKeys) != 0 ? KeyModifiers.Alt : 0);
}
