using System.Numerics;
using System.Text.Json;
using Engine;
using SkiaSharp;
using Tools.Art;
using Tools.Packing;

namespace Tools.Models;

/// <summary>The pictures that the course lays on its surfaces, drawn from a fixed seed so that they pack the same.</summary>
internal static class Surfaces
{
    // The lawn's and the track's pictures are packed at these times their own texels, each texel what the filtered
    // read of the picture finds at its middle, and read at the nearest texel (CourseModel.CourseLayout): where the race
    // camera sees them nearest, a texel then spans a few pixels at most, so the picture looks as the filtered one did,
    // while a software driver's raster threads fetch one texel a pixel for them where they fetched four and weighed
    // them. The dirt is stretched most across the track, so it is made finest that way.
    internal const int GrassFiner = 2, DirtFinerAcross = 8, DirtFinerAlong = 4;

    public static byte[] Grass(string colour)
    {
        var random = new Random(11);
        using var bitmap = Rasteriser.NewBitmap(128, 128);
        using var canvas = new SKCanvas(bitmap);
        var baseColour = SKColor.Parse(colour);
        canvas.Clear(baseColour);
        using var stripe = new SKPaint { Color = Shade(baseColour, 1.08f) };
        canvas.DrawRect(0, 0, 64, 128, stripe);
        using var speck = new SKPaint();
        for (int i = 0; i < 900; i++)
        {
            speck.Color = Shade(baseColour, 0.86f + (random.NextSingle() * 0.3f));
            canvas.DrawRect(random.Next(128), random.Next(128), 1, 2, speck);
        }

        using var fine = Filtered(bitmap, GrassFiner, GrassFiner);
        return Rasteriser.Encode(fine);
    }

    public static byte[] Dirt(string colour)
    {
        var random = new Random(12);
        using var bitmap = Rasteriser.NewBitmap(64, 128);
        using var canvas = new SKCanvas(bitmap);
        var baseColour = SKColor.Parse(colour);
        canvas.Clear(baseColour);
        using var speck = new SKPaint();
        for (int i = 0; i < 700; i++)
        {
            speck.Color = Shade(baseColour, 0.8f + (random.NextSingle() * 0.35f));
            canvas.DrawRect(random.Next(64), random.Next(128), 1 + random.Next(2), 1, speck);
        }

        // Hoof-churned bands along the inner lanes.
        using var band = new SKPaint { Color = Shade(baseColour, 0.88f).WithAlpha(120) };
        canvas.DrawRect(8, 0, 14, 128, band);
        canvas.DrawRect(30, 0, 8, 128, band);
        using var fine = Filtered(bitmap, DirtFinerAcross, DirtFinerAlong);
        return Rasteriser.Encode(fine);
    }

    public static byte[] Crowd(string seat, string[] silks)
    {
        var random = new Random(13);
        using var bitmap = Rasteriser.NewBitmap(128, 144);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColor.Parse(seat));
        string[] clothes = [.. silks, "f6f2e8", "1d1b22", "7a6a5a", "c9b79c", "3b4a6b"];
        using var paint = new SKPaint { IsAntialias = true };
        for (int row = 0; row < 9; row++)
        {
            for (int x = 2; x < 128; x += 5 + random.Next(3))
            {
                float y = (row * 16) + 4 + random.Next(3);
                paint.Color = SKColor.Parse(clothes[random.Next(clothes.Length)]);
                canvas.DrawRoundRect(SKRect.Create(x, y + 4, 4, 8), 1.5f, 1.5f, paint);
                paint.Color = SKColor.Parse(random.Next(3) == 0 ? "5a3a28" : "e5b98f");
                canvas.DrawCircle(x + 2, y + 2.5f, 2, paint);
            }
        }

        return Rasteriser.Encode(bitmap);
    }

    /// <summary>Eight frames of a galloping horse's soft shadow, four across and two down.</summary>
    public static byte[] ShadowSheet()
    {
        using var bitmap = Rasteriser.NewBitmap(256, 256);
        using var canvas = new SKCanvas(bitmap);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        using var paint = new SKPaint { Color = new SKColor(0, 0, 0, 150), IsAntialias = true, MaskFilter = blur };
        for (int frame = 0; frame < 8; frame++)
        {
            float cx = (frame % 4 * 64) + 32, cy = (frame / 4 * 128) + 64;
            float reach = MathF.Sin(frame / 8f * MathF.Tau);
            canvas.DrawOval(cx, cy, 13, 40, paint);
            canvas.DrawOval(cx - 5, cy + 36 + (reach * 10), 4, 9, paint);
            canvas.DrawOval(cx + 5, cy + 36 - (reach * 10), 4, 9, paint);
            canvas.DrawOval(cx - 5, cy - 36 - (reach * 10), 4, 9, paint);
            canvas.DrawOval(cx + 5, cy - 36 + (reach * 10), 4, 9, paint);
        }

        return Rasteriser.Encode(bitmap);
    }

    /// <summary>
    /// The picture made finer by the given times each way, repeating at its edges as a texture wrapped round does:
    /// each new texel is what a filtered read of the picture finds at the texel's middle.
    /// </summary>
    internal static SKBitmap Filtered(SKBitmap coarse, int across, int down)
    {
        var (width, height) = (coarse.Width, coarse.Height);
        var source = coarse.Pixels;
        var fine = new SKBitmap(width * across, height * down, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new SKColor[fine.Width * fine.Height];
        for (int y = 0; y < fine.Height; y++)
        {
            var (top, bottom, down01) = Between((y + 0.5f) / down, height);
            for (int x = 0; x < fine.Width; x++)
            {
                var (left, right, across01) = Between((x + 0.5f) / across, width);
                var (a, b) = (source[(top * width) + left], source[(top * width) + right]);
                var (c, d) = (source[(bottom * width) + left], source[(bottom * width) + right]);
                pixels[(y * fine.Width) + x] = new SKColor(
                    Mix(a.Red, b.Red, c.Red, d.Red), Mix(a.Green, b.Green, c.Green, d.Green),
                    Mix(a.Blue, b.Blue, c.Blue, d.Blue), Mix(a.Alpha, b.Alpha, c.Alpha, d.Alpha));

                byte Mix(byte p, byte q, byte r, byte s) => (byte)MathF.Round(float.Lerp(
                    float.Lerp(p, q, across01), float.Lerp(r, s, across01), down01));
            }
        }

        fine.Pixels = pixels;
        return fine;

        // The two texels round a place given in texels, wrapped round, and how far it lies from the first to the second.
        static (int First, int Second, float Share) Between(float at, int count)
        {
            float from = at - 0.5f;
            int first = (int)MathF.Floor(from);
            return (((first % count) + count) % count, (first + 1) % count, from - first);
        }
    }

    private static SKColor Shade(SKColor colour, float factor) => new(
        (byte)Math.Clamp(colour.Red * factor, 0, 255), (byte)Math.Clamp(colour.Green * factor, 0, 255),
        (byte)Math.Clamp(colour.Blue * factor, 0, 255), colour.Alpha);
}
