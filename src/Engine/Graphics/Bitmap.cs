namespace Engine;

/// <summary>Raw pixels: four bytes each (red, green, blue, alpha), premultiplied, the top row first.</summary>
public sealed record Bitmap(int Width, int Height, byte[] Pixels)
{
    public const int BytesPerPixel = 4;

    /// <summary>A transparent picture.</summary>
    public Bitmap(int width, int height)
        : this(width, height, new byte[width * height * BytesPerPixel])
    {
    }

    /// <summary>The number of bytes in one row.</summary>
    public int Stride => Width * BytesPerPixel;
}
