/*
 * Turns an atlas into one run of bytes and back, and builds the live atlas from it. ToBytes and
 * Read mirror each other: pages first, then entries, each list behind its count, through pairs of
 * private methods for an entry, its fan and its bands. Nothing in the stream names or marks a
 * field, so position alone gives a number its meaning, and a change to one side must be made at
 * the same place on the other. ToAtlas then makes a texture of each page and swaps each entry's
 * page number for the texture itself.
 */
namespace Engine;

/// <summary>The stored form of an <see cref="Atlas"/>: its pages as PNG, and where each sprite lies on them.</summary>
public sealed record AtlasFile(IReadOnlyList<byte[]> Pages, IReadOnlyList<AtlasFile.Entry> Entries)
{
    /// <summary>An <see cref="AtlasSprite"/> with the number of its page in place of the texture.</summary>
    public sealed record Entry(
        string Name, int Page, Rect Uv, Vector2 Size, Insets Slice, Insets Padding, Rect Inked, InkFan? Fan = null,
        Rect ClearMiddle = default, float InkRadius = 0, float ClearRadius = 0, InkBands? Bands = null,
        float ClearMargin = 0);

    /// <summary>
    /// Bytes that end early make the reader throw EndOfStreamException. A page cut short does not
    /// throw at once, since ReadBytes returns what is left, but the next count read then does.
    /// Bytes after the last entry are ignored.
    /// </summary>
    public static AtlasFile Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var pages = new List<byte[]>();
        for (int left = reader.ReadInt32(); left > 0; left--)
            pages.Add(reader.ReadBytes(reader.ReadInt32()));

        var entries = new List<Entry>();
        for (int left = reader.ReadInt32(); left > 0; left--)
            entries.Add(ReadEntry(reader));

        return new AtlasFile(pages, entries);
    }

    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Pages.Count);
        foreach (var page in Pages)
        {
            writer.Write(page.Length);
            writer.Write(page);
        }

        writer.Write(Entries.Count);
        foreach (var entry in Entries)
            WriteEntry(writer, entry);

        // BinaryWriter holds nothing back from a MemoryStream, so the array is complete without a
        // flush.
        return stream.ToArray();
    }

    /// <param name="readingAgain">What reads the atlas's file again, for its pages to keep none of their own.</param>
    public Atlas ToAtlas(string name, Func<byte[]?>? readingAgain = null)
    {
        // The list is made at once, so each page becomes one texture, shared by the sprites on it;
        // Atlas.Pages relies on that to list a page once.
        var pages = Pages.Select((png, page) => Texture.FromPng(name, png, AssetFormats.ArtScale, PageAgain(page)))
            .ToList();
        // A page number outside the list throws here, and so do two entries of one name, since the
        // atlas keys its sprites by name.
        return new Atlas(Entries.Select(entry =>
            new AtlasSprite(entry.Name, pages[entry.Page], entry.Uv, entry.Size, entry.Slice, entry.Padding)
            {
                Inked = entry.Inked,
                Fan = entry.Fan,
                ClearMiddle = entry.ClearMiddle,
                InkRadius = entry.InkRadius,
                ClearRadius = entry.ClearRadius,
                Bands = entry.Bands,
                ClearMargin = entry.ClearMargin,
            }));

        // A page is read again out of the atlas's file read again.
        Func<byte[]?>? PageAgain(int page) =>
            readingAgain is null ? null : () => readingAgain() is { } atlas ? Read(atlas).Pages[page] : null;
    }

    private static Entry ReadEntry(BinaryReader reader)
    {
        string name = reader.ReadString();
        int page = reader.ReadInt32();
        var uv = Area();
        var size = new Vector2(Number(), Number());
        // C# evaluates tuple parts and arguments from left to right, so the order written here is
        // the order in which the stream is read.
        var (slice, padding, inked, fan) = (Edges(), Edges(), Area(), ReadFan(reader));
        var (middle, inkRadius, clearRadius) = (Area(), Number(), Number());
        var bands = ReadBands(reader);
        // The last argument still reads from the stream: the clear margin, stored behind the
        // bands.
        return new Entry(
            name, page, uv, size, slice, padding, inked, fan, middle, inkRadius, clearRadius, bands, Number());

        Rect Area() => new(Number(), Number(), Number(), Number());

        float Number() => reader.ReadSingle();

        Insets Edges() => new(Number(), Number(), Number(), Number());
    }

    private static InkFan? ReadFan(BinaryReader reader)
    {
        int corners = reader.ReadInt32();
        // No corners stands for no fan, and then no triangle count follows.
        if (corners == 0)
            return null;

        var points = new Vector2[corners];
        for (int i = 0; i < corners; i++)
            points[i] = new Vector2(reader.ReadSingle(), reader.ReadSingle());

        // Counts the stored numbers, not the triangles. A fan of 4 corners and 6 such numbers
        // takes 4 + 32 + 4 + 12 = 52 bytes.
        var triangles = new ushort[reader.ReadInt32()];
        for (int i = 0; i < triangles.Length; i++)
            triangles[i] = reader.ReadUInt16();

        return new InkFan(points, triangles);
    }

    private static InkBands? ReadBands(BinaryReader reader)
    {
        int rows = reader.ReadInt32();
        if (rows == 0)
            return null;

        // Row i lies between edges i and i + 1, so 3 rows have 4 edges, 3 lefts and 3 rights: 10
        // floats.
        var (edges, lefts, rights) = (new float[rows + 1], new float[rows], new float[rows]);
        for (int i = 0; i <= rows; i++)
            edges[i] = reader.ReadSingle();

        for (int i = 0; i < rows; i++)
            (lefts[i], rights[i]) = (reader.ReadSingle(), reader.ReadSingle());

        return new InkBands(edges, lefts, rights);
    }

    private static void WriteEntry(BinaryWriter writer, Entry entry)
    {
        // Taken apart by position, so swapping two record parameters of one type would compile and
        // store them swapped.
        var (name, page, uv, size, slice, padding, inked, fan, middle, inkRadius, clearRadius, bands, clearMargin) =
            entry;
        writer.Write(name);
        writer.Write(page);
        // These 18 floats, 72 bytes, are what ReadEntry reads between the page number and the fan.
        float[] numbers =
        [
            uv.X, uv.Y, uv.Width, uv.Height,
            size.X, size.Y,
            slice.Left, slice.Top, slice.Right, slice.Bottom,
            padding.Left, padding.Top, padding.Right, padding.Bottom,
            inked.X, inked.Y, inked.Width, inked.Height,
        ];
        foreach (float number in numbers)
            writer.Write(number);

        WriteFan(writer, fan);
        writer.Write(middle.X);
        writer.Write(middle.Y);
        writer.Write(middle.Width);
        writer.Write(middle.Height);
        writer.Write(inkRadius);
        writer.Write(clearRadius);
        WriteBands(writer, bands);
        writer.Write(clearMargin);
    }

    private static void WriteBands(BinaryWriter writer, InkBands? bands)
    {
        writer.Write(bands?.Count ?? 0);
        if (bands == null)
            return;

        // The number of edges is not stored: ReadBands expects one more than the count.
        foreach (float edge in bands.Edges)
            writer.Write(edge);

        for (int i = 0; i < bands.Count; i++)
        {
            writer.Write(bands.Lefts[i]);
            writer.Write(bands.Rights[i]);
        }
    }

    private static void WriteFan(BinaryWriter writer, InkFan? fan)
    {
        writer.Write(fan?.Corners.Length ?? 0);
        if (fan == null)
            return;

        foreach (var corner in fan.Corners)
        {
            writer.Write(corner.X);
            writer.Write(corner.Y);
        }

        writer.Write(fan.Triangles.Length);
        foreach (ushort corner in fan.Triangles)
            writer.Write(corner);
    }
}
