namespace Engine;

/// <summary>
/// A texture's pixels as the renderer takes them to copy into video memory. Dispose it once they are copied: a picture
/// file's decoded pixels are freed then, while a texture's own bitmap stays with the texture. It may be kept over
/// frames, for a copy made a part at a time, until it is disposed.
/// </summary>
public readonly struct TakenPixels : IDisposable
{
    private readonly PixelBuffer? _buffer;
    private readonly Coverage? _coverage;

    internal TakenPixels(Bitmap bitmap)
    {
        Width = bitmap.Width;
        Height = bitmap.Height;
        Array = bitmap.Pixels;
    }

    internal TakenPixels(Coverage coverage)
    {
        _coverage = coverage;
        Width = coverage.Width;
        Height = coverage.Height;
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

    /// <summary>
    /// The pixels, top row first; empty for pixels of one byte each (<see cref="IsCoverage"/>), which
    /// <see cref="CopyRow"/> writes out.
    /// </summary>
    public ReadOnlySpan<byte> Pixels =>
        _buffer != null ? _buffer.Pixels : Array.AsSpan(0, Array == null ? 0 : Height * Stride);

    /// <summary>
    /// The array that holds them, for a texture over raw pixels; null for pixels outside the collected heap, and for
    /// pixels of one byte each.
    /// </summary>
    public byte[]? Array { get; }

    /// <summary>Whether the pixels are white, one byte each, and are read only through <see cref="CopyRow"/>.</summary>
    public bool IsCoverage => _coverage != null;

    /// <summary>Writes a part of a row, four bytes a pixel.</summary>
    public void CopyRow(int row, int left, int width, Span<byte> pixels)
    {
        if (_coverage != null)
            _coverage.CopyRow(row, left, width, pixels);
        else
            Pixels.Slice((row * Stride) + (left * Bitmap.BytesPerPixel), width * Bitmap.BytesPerPixel).CopyTo(pixels);
    }

    public void Dispose() => _buffer?.Dispose();
}
