namespace Engine;

/// <summary>
/// Rasterised glyphs, packed in shelves on a few large pages. Glyphs are white, so a page keeps a byte a pixel, a
/// quarter of a bitmap's size.
/// </summary>
internal sealed class GlyphAtlas
{
    private const int PageWidth = 2048;
    private const int PageHeight = 1024;
    private const int MaxPages = 3;
    private const int Gap = 1;

    private readonly Dictionary<GlyphKey, Glyph> _glyphs = [];
    private readonly List<Texture> _pages = [];
    private readonly List<Shelf> _shelves = [];
    private Coverage? _page;
    private int _usedHeight;

    public int Version { get; private set; }

    /// <summary>The glyph, its area in pixels.</summary>
    public Glyph Get(GlyphKey key, ITypeface typeface)
    {
        if (!_glyphs.TryGetValue(key, out var glyph))
            _glyphs[key] = glyph = typeface.Rasterise(key) is { } image ? Place(image) : default;

        return glyph;
    }

    /// <summary>Starts afresh once sizes that are no longer shown have filled too many pages.</summary>
    public void Trim()
    {
        if (_pages.Count <= MaxPages)
            return;

        foreach (var page in _pages)
            page.DestroyNow();

        _pages.Clear();
        _glyphs.Clear();
        _page = null;
        Version++;
    }

    private Glyph Place(GlyphImage image)
    {
        var (width, height, pixels) = image.Bitmap;
        if (width + 2 * Gap > PageWidth || height + 2 * Gap > PageHeight)
            return default;

        var shelf = ShelfFor(width + Gap, height + Gap);
        int stride = image.Bitmap.Stride;
        for (int row = 0; row < height; row++)
        {
            // A premultiplied white pixel is its alpha in every channel.
            var from = pixels.AsSpan(row * stride, stride);
            var to = _page!.Values.AsSpan(((shelf.Top + row) * PageWidth) + shelf.Used, width);
            for (int column = 0; column < width; column++)
                to[column] = from[(column * Bitmap.BytesPerPixel) + 3];
        }

        var texture = _pages[^1];
        texture.MarkChanged(shelf.Used, shelf.Top, shelf.Used + width, shelf.Top + height);
        var uv = new Rect(
            (float)shelf.Used / PageWidth, (float)shelf.Top / PageHeight,
            (float)width / PageWidth, (float)height / PageHeight);
        shelf.Used += width + Gap;
        return new Glyph(texture, new Rect(image.Left, image.Top - height, width, height), uv);
    }

    private Shelf ShelfFor(int width, int height)
    {
        // Heights are rounded up so that glyphs of similar size share a shelf.
        height = Math.Min((height + 7) & ~7, PageHeight - Gap);
        var shelf = _page == null ? null : _shelves.Find(s => s.Height == height && s.Used + width <= PageWidth);
        if (shelf != null)
            return shelf;

        if (_page == null || _usedHeight + height > PageHeight)
        {
            _page = new Coverage(PageWidth, PageHeight);
            _pages.Add(Texture.FromCoverage("glyphs", _page));
            _shelves.Clear();
            _usedHeight = Gap;
        }

        shelf = new Shelf(_usedHeight, height);
        _shelves.Add(shelf);
        _usedHeight += height;
        return shelf;
    }

    private sealed record Shelf(int Top, int Height)
    {
        public int Used { get; set; } = Gap;
    }
}
