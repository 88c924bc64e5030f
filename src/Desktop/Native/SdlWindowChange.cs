namespace Desktop.Native;

/// <summary>What a window event reports.</summary>
internal enum SdlWindowChange : byte
{
    Minimised = 7,
    Maximised = 8,
    Restored = 9,
    MouseLeft = 11,
}
