using SkiaSharp;

namespace Tools.Art;

/// <summary>Lays sprites out on atlas pages, in rows from the tallest down.</summary>
internal static class PageLayout
{
    /// <summary>The rim around each sprite that repeats its edge, so that filtering never reads a neighbour.</summary>
    public const int Rim = 2;

    private const int UsualSide = 2048;

    /// <summary>Where a sprite lies, without its rim.</summary>
    public readonly record struct Place(int Page, SKRectI Area);

    /// <summary>The places, in the order of the sizes.</summary>
    public static Place[] Arrange(IReadOnlyList<SKSizeI> sizes)
    {
        var cells = sizes.Select(size => new SKSizeI(size.Width + 2 * Rim, size.Height + 2 * Rim)).ToList();
        int square = (int)Math.Sqrt(cells.Sum(cell => 1.2 * cell.Width * cell.Height));
        int pageWidth = Math.Max(cells.Max(cell => cell.Width), Math.Min(square, UsualSide));

        var places = new Place[sizes.Count];
        int page = 0, x = 0, y = 0, rowHeight = 0;
        foreach (int index in Enumerable.Range(0, cells.Count).OrderByDescending(index => cells[index].Height))
        {
            var cell = cells[index];
            if (x + cell.Width > pageWidth)
                (x, y, rowHeight) = (0, y + rowHeight, 0);

            if (y > 0 && y + cell.Height > UsualSide)
                (page, x, y, rowHeight) = (page + 1, 0, 0, 0);

            places[index] = new Place(page, SKRectI.Create(x + Rim, y + Rim, sizes[index].Width, sizes[index].Height));
            x += cell.Width;
            rowHeight = Math.Max(rowHeight, cell.Height);
        }

        return places;
    }
}
