namespace Engine;

/// <summary>
/// Where a texture's latest changes fell, so that a quad can tell the revision of the texels that it reads: a page of
/// glyphs grows by a glyph at a time into texels that no quad read before, and the quads of the glyphs already there
/// stay what they were. A few changes are kept apart; beyond them the two nearest are taken as one, over the rectangle
/// round both at the later revision, so that a quad's revision only ever grows, and grows whenever its texels change.
/// </summary>
internal sealed class TexelChanges
{
    private const int Kept = 16;

    // The revision of every texel that no kept change reached: the texture's first.
    private const int Base = 0;

    private readonly Change[] _changes = new Change[Kept];
    private int _count;

    /// <summary>Notes that the texels from left up to right in the rows from top up to bottom became this revision.</summary>
    public void Add(int revision, int left, int top, int right, int bottom)
    {
        if (_count == Kept)
            MergeClosest();

        _changes[_count++] = new Change(revision, left, top, right, bottom);
    }

    // Takes the two changes whose rectangle round both adds the fewest texels to theirs as one, at the later revision:
    // two glyphs side by side on a shelf, rather than two far apart, which would also raise the glyphs between them.
    private void MergeClosest()
    {
        var (first, second, least) = (0, 1, long.MaxValue);
        for (int i = 0; i < _count; i++)
        {
            for (int j = i + 1; j < _count; j++)
            {
                long added = _changes[i].Union(_changes[j]).Area - _changes[i].Area - _changes[j].Area;
                if (added < least)
                    (first, second, least) = (i, j, added);
            }
        }

        _changes[first] = _changes[first].Union(_changes[second]);
        Array.Copy(_changes, second + 1, _changes, second, --_count - second);
    }

    /// <summary>
    /// The latest revision of the texels that filtering reads for texture places within these bounds of a texture of
    /// this size: a texel more on each side.
    /// </summary>
    public int RevisionWithin(Vector2 min, Vector2 max, int width, int height)
    {
        float left = MathF.Floor(min.X * width) - 1, top = MathF.Floor(min.Y * height) - 1;
        float right = MathF.Ceiling(max.X * width) + 1, bottom = MathF.Ceiling(max.Y * height) + 1;
        int revision = Base;
        for (int i = 0; i < _count; i++)
        {
            ref var change = ref _changes[i];
            if (change.Left < right && left < change.Right && change.Top < bottom && top < change.Bottom)
                revision = Math.Max(revision, change.Revision);
        }

        return revision;
    }

    private readonly record struct Change(int Revision, int Left, int Top, int Right, int Bottom)
    {
        public long Area => (long)(Right - Left) * (Bottom - Top);

        public Change Union(Change other) => new(
            Math.Max(Revision, other.Revision), Math.Min(Left, other.Left), Math.Min(Top, other.Top),
            Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));
    }
}
