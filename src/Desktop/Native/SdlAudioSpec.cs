/*
 * Matches SDL's C struct field by field, so order and widths must stay as they are.
 */
using System.Runtime.InteropServices;

namespace Desktop.Native;

/// <summary>SDL's description of an audio stream.</summary>
[StructLayout(LayoutKind.Sequential)]
internal unsafe struct SdlAudioSpec
{
    public int SampleRate;
    public ushort Format;
    public byte Channels;
    public byte Silence;
    public ushort BufferFrames;
    public ushort Padding;
    public uint BufferBytes;
    /// <summary>
    /// SDL calls this on its audio thread; the int counts bytes, so 4096 means 1024 floats.
    /// </summary>
    public delegate* unmanaged[Cdecl]<nint, float*, int, void> Callback;
    public nint UserData;
}
