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
    public bool IsOpaque() => AreOpaque(Pixels.AsSpan(0, Height * Stride));

    /// <summary>Whether every pixel of <paramref name="pixels"/>, laid out as a bitmap's, is opaque.</summary>
    internal static bool AreOpaque(ReadOnlySpan<byte> pixels)
    {
        var words = MemoryMarshal.Cast<byte, uint>(pixels);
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

    /// <summary>
    /// The picture scaled to another size with bilinear filtering: each new pixel mixes the four old ones around the
    /// point it stands for, pixel centres matched.
    /// </summary>
    public Bitmap Resized(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var resized = new Bitmap(width, height);
        if (Width == 0 || Height == 0)
            return resized;

        float stepX = (float)Width / width, stepY = (float)Height / height;
        var target = resized.Pixels;
        for (int y = 0; y < height; y++)
        {
            var (top, bottom, down) = Between(((y + 0.5f) * stepY) - 0.5f, Height);
            for (int x = 0; x < width; x++)
            {
                var (left, right, across) = Between(((x + 0.5f) * stepX) - 0.5f, Width);
                int at = ((y * width) + x) * BytesPerPixel;
                for (int channel = 0; channel < BytesPerPixel; channel++)
                {
                    float upper = Lerp(Channel(left, top, channel), Channel(right, top, channel), across);
                    float lower = Lerp(Channel(left, bottom, channel), Channel(right, bottom, channel), across);
                    target[at + channel] = (byte)MathF.Round(Lerp(upper, lower, down));
                }
            }
        }

        return resized;

        static (int Low, int High, float Weight) Between(float position, int count)
        {
            float clamped = Math.Clamp(position, 0, count - 1);
            int low = (int)clamped;
            return (low, Math.Min(low + 1, count - 1), clamped - low);
        }

        static float Lerp(float from, float to, float weight) => from + ((to - from) * weight);
    }

    private byte Channel(int x, int y, int channel) => Pixels[(((y * Width) + x) * BytesPerPixel) + channel];
}
