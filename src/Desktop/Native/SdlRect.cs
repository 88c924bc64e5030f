using System.Runtime.InteropServices;

namespace Desktop.Native;

/// <summary>A rectangle in screen pixels.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct SdlRect
{
    public int X;
    public int Y;
    public int Width;
    public int Height;
}
