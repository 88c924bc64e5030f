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

        return Rasteriser.Encode(bitmap);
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
        return Rasteriser.Encode(bitmap);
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

    private static SKColor Shade(SKColor colour, float factor) => new(
        (byte)Math.Clamp(colour.Red * factor, 0, 255), (byte)Math.Clamp(colour.Green * factor, 0, 255),
        (byte)Math.Clamp(colour.Blue * factor, 0, 255), colour.Alpha);
}
