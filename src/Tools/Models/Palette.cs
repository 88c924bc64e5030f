using System.Numerics;
using SkiaSharp;
using Tools.Art;

namespace Tools.Models;

/// <summary>
/// A small texture of flat swatches that meshes are coloured from. A swatch is named by its colour ("c8902e"), or by a
/// role ("@coat") whose colour each picture of the palette chooses, so that one mesh serves every horse.
/// </summary>
internal sealed class Palette
{
    public const int Cells = 16;
    private const int CellPixels = 8;

    /// <summary>The palette's width and height in pixels.</summary>
    public const int Pixels = Cells * CellPixels;

    private readonly List<string> _swatches = [];
    private readonly Lock _adding = new();

    public int Count => _swatches.Count;

    public IReadOnlyList<string> Swatches => _swatches;

    /// <summary>The middle of the swatch's cell.</summary>
    public System.Numerics.Vector2 Uv(string swatch)
    {
        int index;
        lock (_adding)
        {
            index = _swatches.IndexOf(swatch);
            if (index < 0)
            {
                if (_swatches.Count == Cells * Cells)
                    throw new InvalidOperationException("The palette is full.");
                _swatches.Add(swatch);
                index = _swatches.Count - 1;
            }
        }

        return new System.Numerics.Vector2((index % Cells) + 0.5f, (index / Cells) + 0.5f) / Cells;
    }

    /// <summary>The swatch whose cell holds the given texture coordinates.</summary>
    public string SwatchAt(System.Numerics.Vector2 uv)
    {
        int column = Math.Clamp((int)(uv.X * Cells), 0, Cells - 1), row = Math.Clamp((int)(uv.Y * Cells), 0, Cells - 1);
        lock (_adding)
            return _swatches[(row * Cells) + column];
    }

    /// <summary>
    /// The palette as a PNG: each swatch filled with its colour, a role's with <paramref name="role"/>'s answer, and
    /// the cells beyond handed to <paramref name="draw"/> for anything else.
    /// </summary>
    public byte[] Paint(Func<string, string> role, Action<SKCanvas, int>? draw = null)
    {
        using var bitmap = Rasteriser.NewBitmap(Pixels, Pixels);
        using var canvas = new SKCanvas(bitmap);
        PaintOn(canvas, role, draw);
        return Rasteriser.Encode(bitmap);
    }

    /// <summary>Paints the palette as <see cref="Paint"/> does, with its top left corner at the canvas's origin.</summary>
    public void PaintOn(SKCanvas canvas, Func<string, string> role, Action<SKCanvas, int>? draw = null)
    {
        for (int i = 0; i < _swatches.Count; i++)
        {
            var swatch = _swatches[i];
            var colour = SKColor.Parse(swatch.StartsWith('@') ? role(swatch[1..]) : swatch);
            using var paint = new SKPaint { Color = colour };
            canvas.DrawRect(Cell(i), paint);
            draw?.Invoke(canvas, i);
        }
    }

    public static SKRect Cell(int index) =>
        SKRect.Create(index % Cells * CellPixels, index / Cells * CellPixels, CellPixels, CellPixels);
}
