using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine;

/// <summary>
/// Which square blocks of a picture are wholly opaque, so that a draw list can tell what a quad of it hides. Built once
/// from pixels that never change; asked on the main thread only.
/// </summary>
internal sealed class OpaqueBlocks
{
    /// <summary>The side of a block in texels: a row of it is one 128-bit vector.</summary>
    public const int Side = 4;

    /// <summary>The most rectangles that <see cref="CoverWithin"/> finds.</summary>
    public const int MaxCover = 5;

    // Every distinct region of a sprite sheet is asked about each frame, and the cover of each found once, up to five
    // largest rectangles. Regions that keep changing fill the tables, which are emptied when full and filled again.
    // The tables take their full size when first asked, so that a frame's draw does not grow them a step at a time
    // (grown as regions came, they added up to 220 bytes to each of Jade Reels' frames, whose reels' regions keep
    // changing); 512 regions are more than any page is drawn with in a frame, and tables of 2,048 held 12 MB at the
    // late table.
    private const int MaxRemembered = 512;

    private const uint OpaqueAlpha = 0xFF000000;

    private readonly int _columns;
    private readonly int _rows;

    // A bit a block, row by row.
    private readonly ulong[] _opaque;
    private Dictionary<Region, Region>? _largest;
    private Dictionary<Region, Cover>? _covers;
    private int[] _heights = [];
    private int[] _stack = [];

    private OpaqueBlocks(int columns, int rows, ulong[] opaque)
    {
        _columns = columns;
        _rows = rows;
        _opaque = opaque;
    }

    /// <summary>The blocks of a picture; null if none is opaque.</summary>
    public static OpaqueBlocks? Of(Bitmap bitmap) =>
        Of(bitmap.Width, bitmap.Height, bitmap.Pixels.AsSpan(0, bitmap.Height * bitmap.Stride));

    /// <summary>The blocks of pixels laid out as a bitmap's; null if none is opaque.</summary>
    public static OpaqueBlocks? Of(PixelBuffer pixels) => Of(pixels.Width, pixels.Height, pixels.Pixels);

    private static OpaqueBlocks? Of(int width, int height, ReadOnlySpan<byte> pixels)
    {
        int columns = width / Side;
        int rows = height / Side;
        var words = MemoryMarshal.Cast<byte, uint>(pixels);
        var alpha = Vector128.Create(OpaqueAlpha);
        var opaque = new ulong[((columns * rows) + 63) / 64];
        var blocks = new bool[columns];
        bool isAny = false;
        for (int row = 0; row < rows; row++)
        {
            blocks.AsSpan().Fill(true);
            for (int y = row * Side; y < (row + 1) * Side; y++)
            {
                // A block's row of texels is one vector.
                var texels = words.Slice(y * width, columns * Side);
                for (int column = 0; column < columns; column++)
                {
                    var texelRow = Vector128.Create(texels.Slice(column * Side, Side));
                    blocks[column] &= Vector128.EqualsAll(texelRow & alpha, alpha);
                }
            }

            for (int column = 0; column < columns; column++)
            {
                if (!blocks[column])
                    continue;

                int block = (row * columns) + column;
                opaque[block >> 6] |= 1UL << (block & 63);
                isAny = true;
            }
        }

        return isAny ? new OpaqueBlocks(columns, rows, opaque) : null;
    }

    /// <summary>The largest rectangle of opaque blocks inside an area of texels, in texels; empty if none.</summary>
    public Region LargestWithin(Region texels)
    {
        var blocks = new Region(
            DivideUp(Math.Max(texels.Left, 0)),
            DivideUp(Math.Max(texels.Top, 0)),
            Math.Min(texels.Right / Side, _columns),
            Math.Min(texels.Bottom / Side, _rows));
        if (blocks.IsEmpty)
            return default;

        _largest ??= new Dictionary<Region, Region>(MaxRemembered);
        if (!_largest.TryGetValue(blocks, out var found))
        {
            found = Search(blocks);
            Remember(_largest, blocks, found);
        }

        return new Region(found.Left * Side, found.Top * Side, found.Right * Side, found.Bottom * Side);
    }

    /// <summary>
    /// Rectangles of opaque blocks inside an area of texels, in texels, that cover most of what is opaque there: the
    /// largest, then the largest in each strip beside it, each reaching a block into the first, so that a shape other
    /// than a rectangle (an arch, a tile with a see-through band) still hides nearly all that it paints.
    /// </summary>
    /// <returns>How many were found, up to <see cref="MaxCover"/>.</returns>
    public int CoverWithin(Region texels, Span<Region> found)
    {
        _covers ??= new Dictionary<Region, Cover>(MaxRemembered);
        if (!_covers.TryGetValue(texels, out var cover))
        {
            cover.Count = FindCover(texels, cover.Regions);
            Remember(_covers, texels, cover);
        }

        ReadOnlySpan<Region> regions = cover.Regions;
        regions[..cover.Count].CopyTo(found);
        return cover.Count;
    }

    private int FindCover(Region texels, Span<Region> found)
    {
        var first = LargestWithin(texels);
        if (first.IsEmpty)
            return 0;

        found[0] = first;
        int count = 1;
        ReadOnlySpan<Region> strips =
        [
            texels with { Bottom = first.Top + Side },
            texels with { Top = first.Bottom - Side },
            new(texels.Left, first.Top, first.Left + Side, first.Bottom),
            new(first.Right - Side, first.Top, texels.Right, first.Bottom),
        ];
        foreach (var strip in strips)
        {
            var next = LargestWithin(strip);
            if (!next.IsEmpty && !first.Holds(next))
                found[count++] = next;
        }

        return count;
    }

    private static void Remember<T>(Dictionary<Region, T> table, Region region, T value)
    {
        if (table.Count == MaxRemembered)
            table.Clear();

        table[region] = value;
    }

    private static int DivideUp(int texels) => (texels + Side - 1) / Side;

    // Row by row, the opaque run above each column is a histogram, whose largest rectangle a stack finds.
    private Region Search(Region blocks)
    {
        int width = blocks.Right - blocks.Left;
        if (_heights.Length < width + 1)
        {
            _heights = new int[width + 1];
            _stack = new int[width + 1];
        }

        var heights = _heights.AsSpan(0, width + 1);
        heights.Clear();
        var best = default(Region);
        long bestArea = 0;
        for (int row = blocks.Top; row < blocks.Bottom; row++)
        {
            for (int x = 0; x < width; x++)
                heights[x] = IsOpaque((row * _columns) + blocks.Left + x) ? heights[x] + 1 : 0;

            int depth = 0;
            for (int x = 0; x <= width; x++)
            {
                while (depth > 0 && heights[_stack[depth - 1]] >= heights[x])
                {
                    int height = heights[_stack[--depth]];
                    int left = depth == 0 ? 0 : _stack[depth - 1] + 1;
                    long area = (long)height * (x - left);
                    if (area > bestArea)
                    {
                        bestArea = area;
                        best = new Region(blocks.Left + left, row + 1 - height, blocks.Left + x, row + 1);
                    }
                }

                _stack[depth++] = x;
            }
        }

        return best;
    }

    private bool IsOpaque(int block) => (_opaque[block >> 6] & (1UL << (block & 63))) != 0;

    /// <summary>What <see cref="CoverWithin"/> found in an area.</summary>
    private struct Cover
    {
        public Regions Regions;
        public int Count;
    }

    [System.Runtime.CompilerServices.InlineArray(MaxCover)]
    private struct Regions
    {
        private Region _first;
    }

    /// <summary>Whole texels or blocks, from the top left; right and bottom are excluded.</summary>
    public readonly record struct Region(int Left, int Top, int Right, int Bottom)
    {
        public bool IsEmpty => Right <= Left || Bottom <= Top;

        public bool Holds(Region other) =>
            other.Left >= Left && other.Top >= Top && other.Right <= Right && other.Bottom <= Bottom;
    }
}
