/*
 * Painting needs no window, so it can run on another thread while the window is being made. Apply
 * then waits for the bitmap, lends its pixels to an SDL surface for the window's icon, and
 * disposes of both.
 */
using Desktop.Native;
using SkiaSharp;

namespace Desktop.Windowing;

/// <summary>The jade lantern in the title bar.</summary>
internal static class WindowIcon
{
    /// <summary>
    /// The coordinates in the drawing are written for 128 and do not scale with this.
    /// </summary>
    private const int Size = 128;

    private static readonly SKColor Gold = new(0xF0, 0xC4, 0x5C);
    private static readonly SKColor LightJade = new(0x8C, 0xF0, 0xC0);
    private static readonly SKColor DarkJade = new(0x0E, 0x7A, 0x58);

    /// <summary>Paints the icon; any thread.</summary>
    public static SKBitmap Paint()
    {
        var bitmap = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
            Paint(canvas);

        return bitmap;
    }

    /// <summary>Gives the window the icon once it is painted.</summary>
    public static void Apply(nint window, Task<SKBitmap> painting)
    {
        // Blocks until the painting is done, and rethrows its exception if it failed.
        using var bitmap = painting.GetAwaiter().GetResult();
        // The surface uses the bitmap's pixels in place, so the bitmap must outlive it. The masks
        // read red from the lowest byte, matching Rgba8888 on a little-endian machine.
        nint surface = Sdl.CreateSurface(
            bitmap.GetPixels(), Size, Size, 32, bitmap.RowBytes, 0xFF, 0xFF00, 0xFF0000, 0xFF000000);
        Sdl.SetWindowIcon(window, surface);
        Sdl.FreeSurface(surface);
    }

    private static void Paint(SKCanvas canvas)
    {
        using var glow = SKShader.CreateRadialGradient(
            new SKPoint(64, 54), 56, [LightJade, DarkJade], SKShaderTileMode.Clamp);
        using var jade = new SKPaint { IsAntialias = true, Shader = glow };
        using var gold = new SKPaint { IsAntialias = true, Color = Gold };
        using var rib = new SKPaint { IsAntialias = true, Color = Gold, IsStroke = true, StrokeWidth = 3 };
        canvas.Clear();
        canvas.DrawOval(64, 58, 54, 44, jade);
        // The widest rib, 54, traces the lantern's outline.
        foreach (int halfWidth in (int[])[14, 38, 54])
            canvas.DrawOval(64, 58, halfWidth, 44, rib);

        canvas.DrawRoundRect(42, 6, 44, 14, 4, 4, gold);
        canvas.DrawRoundRect(42, 96, 44, 12, 4, 4, gold);
        canvas.DrawRoundRect(58, 106, 12, 22, 4, 4, gold);
    }
}
