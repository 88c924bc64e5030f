namespace Engine;

/// <summary>
/// A texture's pixels as the renderer takes them to copy into video memory. Dispose it once they are copied: a picture
/// file's decoded pixels are freed then, while a texture's own bitmap stays with the texture.
/// </summary>
public readonly ref struct TakenPixels
{
    private readonly PixelBuffer? _buffer;

    internal TakenPixels(Bitmap bitmap)
    {
        Width = bitmap.Width;
        Height = bitmap.Height;
        Array = bitmap.Pixels;
        Pixels = bitmap.Pixels.AsSpan(0, bitmap.Height * bitmap.Stride);
    }

    internal TakenPixels(PixelBuffer buffer)
    {
        _buffer = buffer;
        Width = buffer.Width;
        Height = buffer.Height;
        Pixels = buffer.Pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The number of bytes in one row.</summary>
    public int Stride => Width * Bitmap.BytesPerPixel;

    /// <summary>The pixels, top row first.</summary>
    public ReadOnlySpan<byte> Pixels { get; }

    /// <summary>The array that holds them, for a texture over raw pixels; null for pixels outside the collected heap.</summary>
    public byte[]? Array { get; }

    public void Dispose() => _buffer?.Dispose();
}
