/*
 * Overlays the event kinds on one block as large as what SDL writes in Sdl.PollEvent, so a field
 * read for the wrong kind yields another field's bytes.
 */
using System.Runtime.InteropServices;

namespace Desktop.Native;

/// <summary>SDL's event union; which fields mean something depends on <see cref="Type"/>.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal unsafe struct SdlEvent
{
    [FieldOffset(0)] public SdlEventType Type;
    [FieldOffset(12)] public SdlWindowChange WindowChange;
    /// <summary>
    /// UTF-8 ended by a zero byte.
    /// </summary>
    [FieldOffset(12)] public fixed byte Text[32];
    [FieldOffset(13)] public byte KeyRepeat;
    [FieldOffset(20)] public int KeyCode;
    [FieldOffset(24)] public ushort KeyModifiers;
    [FieldOffset(16)] public byte MouseButton;
    /// <summary>
    /// Motion and button events share this place; wheel events use WheelMouseX.
    /// </summary>
    [FieldOffset(20)] public int MouseX;
    [FieldOffset(24)] public int MouseY;
    [FieldOffset(32)] public float WheelY;
    [FieldOffset(36)] public int WheelMouseX;
    [FieldOffset(40)] public int WheelMouseY;
}
