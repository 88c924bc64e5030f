namespace Engine;

/// <summary>
/// A texture's pixels as the renderer takes them to copy into video memory. Dispose it once they are copied: a picture
/// file's decoded pixels are freed then, while a texture's own bitmap stays with the texture. It may be kept over
/// frames, for a copy made a part at a time, until it is disposed.
/// </summary>
public readonly struct TakenPixels : IDisposable
{
    private readonly PixelBuffer? _buffer;

    internal TakenPixels(Bitmap bitmap)
    {
        Width = bitmap.Width;
        Height = bitmap.Height;
        Array = bitmap.Pixels;
    }

    internal TakenPixels(PixelBuffer buffer)
    {
        _buffer = buffer;
        Width = buffer.Width;
        Height = buffer.Height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The number of bytes in one row.</summary>
    public int Stride => Width * Bitmap.BytesPerPixel;

    /// <summary>The pixels, top row first.</summary>
    public ReadOnlySpan<byte> Pixels => _buffer != null ? _buffer.Pixels : Array.AsSpan(0, Height * Stride);

    /// <summary>The array that holds them, for a texture over raw pixels; null for pixels outside the collected heap.</summary>
    public byte[]? Array { get; }

    public void Dispose() => _buffer?.Dispose();
}
