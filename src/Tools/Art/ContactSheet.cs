/*
 * Draws captioned sprites in rows that wrap at a fixed width and returns the encoded sheet. The
 * drawing is recorded first, because the height is known only once the last sprite is placed; then
 * a bitmap of that height is made and the recording is played onto it.
 */
using Engine;
using SkiaSharp;

namespace Tools.Art;

/// <summary>Draws sprites side by side with their names, to look at them.</summary>
internal static class ContactSheet
{
    private const int Width = 1600;
    private const int Gap = 16;
    private const int CaptionHeight = 20;
    private const float LargestSide = 760;

    private static readonly SKColor Backdrop = new(0x16, 0x33, 0x39);

    /// <param name="zoom">Pixels per design unit; large sprites are made smaller.</param>
    public static byte[] Draw(
        IEnumerable<(AtlasFile Atlas, AtlasFile.Entry Entry)> sprites, SKTypeface? typeface, float zoom)
    {
        using var font = new SKFont(typeface, 14);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(Width, short.MaxValue));
        // Arrays compare by reference, so a page is decoded once for all the sprites whose atlas
        // hands out the same array.
        var pages = new Dictionary<byte[], SKImage>();
        float x = Gap, y = Gap, rowHeight = 0;
        foreach (var (atlas, entry) in sprites)
        {
            var size = entry.Size + new System.Numerics.Vector2(entry.Padding.Horizontal, entry.Padding.Vertical);
            // The longer side is held to 760: at zoom 4, a padded 400 by 100 sprite is scaled by
            // 1.9, to 760 by 190.
            size *= Math.Min(zoom, LargestSide / Math.Max(size.X, size.Y));
            float cellWidth = Math.Max(size.X, font.MeasureText(entry.Name));
            if (x + cellWidth + Gap > Width)
                (x, y, rowHeight) = (Gap, y + rowHeight + Gap, 0);

            byte[] png = atlas.Pages[entry.Page];
            if (!pages.TryGetValue(png, out var page))
                pages[png] = page = SKImage.FromEncodedData(png).ToRasterImage(ensurePixelData: true);

            // Only the part of the box that the page holds: the rest is clear. The crop counts y up.
            var (uv, box) = (entry.Uv, new Rect(x, -(y + CaptionHeight + size.Y), size.X, size.Y));
            canvas.DrawText(entry.Name, x, y + font.Size, SKTextAlign.Left, font, ink);
            if (AtlasSprite.Crop(entry.Inked, ref box, ref uv))
            {
                var source = SKRect.Create(
                    uv.X * page.Width, uv.Y * page.Height, uv.Width * page.Width, uv.Height * page.Height);
                // Turns the box back to y down: with y 16 and height 100, an uncropped box starts
                // at -136, so its top is 36, just under the caption.
                var cell = SKRect.Create(box.X, -(box.Y + box.Height), box.Width, box.Height);
                canvas.DrawImage(page, source, cell, new SKSamplingOptions(SKFilterMode.Linear));
            }
            x += cellWidth + Gap;
            rowHeight = Math.Max(rowHeight, CaptionHeight + size.Y);
        }

        using var drawing = recorder.EndRecording();
        // With no sprites the height is 32, two gaps.
        using var sheet = Rasteriser.NewBitmap(Width, (int)(y + rowHeight + Gap));
        sheet.Erase(Backdrop);
        using (var target = new SKCanvas(sheet))
            target.DrawPicture(drawing);

        // The recording draws from these images, so they must outlive its playback.
        foreach (var page in pages.Values)
            page.Dispose();

        return Rasteriser.Encode(sheet);
    }
}
