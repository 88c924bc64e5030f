using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Raw pixels: four bytes each (red, green, blue, alpha), premultiplied, the top row first.</summary>
public sealed record Bitmap(int Width, int Height, byte[] Pixels)
{
    public const int BytesPerPixel = 4;

    // Read as little-endian words, the alpha byte of each pixel is its top eight bits.
    private const uint OpaqueAlpha = 0xFF000000;

    /// <summary>A transparent picture.</summary>
    public Bitmap(int width, int height)
        : this(width, height, new byte[width * height * BytesPerPixel])
    {
    }

    /// <summary>The number of bytes in one row.</summary>
    public int Stride => Width * BytesPerPixel;

    /// <summary>Whether no pixel lets anything behind it show through.</summary>
    public bool IsOpaque()
    {
        var words = MemoryMarshal.Cast<byte, uint>(Pixels.AsSpan(0, Height * Stride));
        var alpha = new Vector<uint>(OpaqueAlpha);
        int i = 0;
        for (; i <= words.Length - Vector<uint>.Count; i += Vector<uint>.Count)
        {
            if ((new Vector<uint>(words[i..]) & alpha) != alpha)
                return false;
        }

        for (; i < words.Length; i++)
        {
            if ((words[i] & OpaqueAlpha) != OpaqueAlpha)
                return false;
        }

        return true;
    }
}
