namespace Engine;

/// <summary>
/// White pixels of one byte each, how much of the pixel is covered, the top row first: as a bitmap's premultiplied
/// pixels, each is its byte four times over. A quarter of a bitmap's size, for pictures that are only ever white, such
/// as glyphs, which the drawing tints.
/// </summary>
public sealed record Coverage(int Width, int Height, byte[] Values)
{
    /// <summary>An empty picture.</summary>
    public Coverage(int width, int height)
        : this(width, height, new byte[width * height])
    {
    }

    /// <summary>Writes a part of a row as a bitmap's pixels, four bytes each.</summary>
    public void CopyRow(int row, int left, int width, Span<byte> pixels)
    {
        var values = Values.AsSpan((row * Width) + left, width);
        for (int i = 0; i < values.Length; i++)
        {
            uint value = values[i];
            BitConverter.TryWriteBytes(pixels[(i * Bitmap.BytesPerPixel)..], value * 0x01010101u);
        }
    }

    /// <summary>The same pixels as a bitmap.</summary>
    public Bitmap ToBitmap()
    {
        var bitmap = new Bitmap(Width, Height);
        for (int row = 0; row < Height; row++)
            CopyRow(row, 0, Width, bitmap.Pixels.AsSpan(row * bitmap.Stride, bitmap.Stride));

        return bitmap;
    }
}
