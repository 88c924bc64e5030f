using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The quads that were last sent to the screen, to tell whether a list would draw them again: the same textures,
/// unchanged since, with the same vertices, in the same order, and no 3D view, which may move by itself.
/// </summary>
public sealed class DrawnPicture
{
    private static readonly int QuadBytes = Unsafe.SizeOf<Vertex>() * 4;

    private readonly List<Shown> _batches = [];
    private int _count;
    private bool _isKnown;

    /// <summary>
    /// Whether it compares the quads alone, over whatever 3D views lie under them: the views are then not part of
    /// what it remembers, and a picture with views may be the same as the last.
    /// </summary>
    public bool QuadsAlone { get; init; }

    /// <summary>The quads remembered, of every batch.</summary>
    public int QuadCount { get; private set; }

    /// <summary>Whether drawing the list would show exactly what is on the screen now.</summary>
    public bool IsShowing(DrawList list) =>
        _isKnown && list.Batches.Length == _count && QuadsOf(list) == QuadCount && LeadingQuads(list) == QuadCount;

    /// <summary>The quads of every batch of a list.</summary>
    public static int QuadsOf(DrawList list)
    {
        int quads = 0;
        foreach (var batch in list.Batches)
            quads += batch.QuadCount;

        return quads;
    }

    /// <summary>
    /// How many of the list's quads, from the first, are the ones remembered: drawn in their order, they would draw
    /// what the remembered ones drew.
    /// </summary>
    public int LeadingQuads(DrawList list)
    {
        var batches = list.Batches;
        if (!_isKnown || (list.Views.Length > 0 && !QuadsAlone))
            return 0;

        int same = 0;
        for (int i = 0; i < batches.Length && i < _count; i++)
        {
            var batch = batches[i];
            var shown = _batches[i];
            var texture = batch.Texture;
            var (top, bottom) = texture.ChangedRows;
            if (!ReferenceEquals(texture, shown.Texture) || texture.Resident == null || bottom > top
                || texture.Revision != shown.Revision)
                return same;

            int quads = Math.Min(batch.QuadCount, shown.QuadCount);
            int equal = Bytes(Vertices(batch)[..(quads * 4)])
                .CommonPrefixLength(Bytes(shown.Vertices.AsSpan(0, quads * 4))) / QuadBytes;
            same += equal;
            if (equal < batch.QuadCount || equal < shown.QuadCount)
                return same;
        }

        return same;
    }

    /// <summary>
    /// Notes the list as what the screen shows. A picture with a 3D view is not kept: no later list shows it again, the
    /// view being free to move by itself, and one with the same quads and no view would leave the view's last picture
    /// on the screen under them.
    /// </summary>
    public void Remember(DrawList list)
    {
        if (list.Views.Length > 0 && !QuadsAlone)
        {
            Forget();
            return;
        }

        var batches = list.Batches;
        int count = 0;
        QuadCount = 0;
        for (; count < batches.Length; count++)
        {
            if (_batches.Count == count)
                _batches.Add(new Shown());

            _batches[count].Take(batches[count], batches[count].QuadCount);
            QuadCount += batches[count].QuadCount;
        }

        for (int i = count; i < _count; i++)
            _batches[i].Take(null, 0);

        _count = count;
        _isKnown = true;
    }

    /// <summary>Makes the next frame draw, as after a change of the window that the list does not show.</summary>
    public void Forget() => _isKnown = false;

    private static ReadOnlySpan<byte> Bytes(ReadOnlySpan<Vertex> vertices) => MemoryMarshal.AsBytes(vertices);

    private static Span<Vertex> Vertices(DrawBatch batch) => batch.Vertices.AsSpan(0, batch.QuadCount * 4);

    private sealed class Shown
    {
        public Texture? Texture { get; private set; }

        public int Revision { get; private set; }

        public Vertex[] Vertices { get; private set; } = [];

        public int QuadCount { get; private set; }

        public void Take(DrawBatch? batch, int quads)
        {
            Texture = batch?.Texture;
            Revision = Texture?.Revision ?? 0;
            QuadCount = quads;
            if (batch == null)
                return;

            if (Vertices.Length < QuadCount * 4)
                Vertices = new Vertex[batch.Vertices.Length];

            DrawnPicture.Vertices(batch)[..(quads * 4)].CopyTo(Vertices);
        }
    }
}
