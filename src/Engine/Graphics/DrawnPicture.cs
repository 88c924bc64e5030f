using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The quads that were last sent to the screen, to tell whether a frame would show the same picture again: the same
/// textures, unchanged since, with the same vertices, in the same order, and no 3D view, which may move by itself.
/// </summary>
public sealed class DrawnPicture
{
    private readonly List<Shown> _batches = [];
    private int _count;
    private bool _isKnown;

    /// <summary>Whether drawing the list would show exactly what is on the screen now.</summary>
    public bool IsShowing(DrawList list)
    {
        var batches = list.Batches;
        if (!_isKnown || list.Views.Length > 0 || batches.Length != _count)
            return false;

        for (int i = 0; i < batches.Length; i++)
        {
            var batch = batches[i];
            var shown = _batches[i];
            var texture = batch.Texture;
            var (top, bottom) = texture.ChangedRows;
            if (!ReferenceEquals(texture, shown.Texture) || texture.Resident == null || bottom > top
                || batch.QuadCount != shown.QuadCount
                || !Bytes(Vertices(batch)).SequenceEqual(Bytes(shown.Vertices.AsSpan(0, shown.QuadCount * 4))))
                return false;
        }

        return true;
    }

    /// <summary>Notes the list as what the screen shows.</summary>
    public void Remember(DrawList list)
    {
        var batches = list.Batches;
        while (_batches.Count < batches.Length)
            _batches.Add(new Shown());

        for (int i = 0; i < batches.Length; i++)
            _batches[i].Take(batches[i]);

        for (int i = batches.Length; i < _count; i++)
            _batches[i].Take(null);

        _count = batches.Length;
        _isKnown = true;
    }

    /// <summary>Makes the next frame draw, as after a change of the window that the list does not show.</summary>
    public void Forget() => _isKnown = false;

    private static ReadOnlySpan<byte> Bytes(ReadOnlySpan<Vertex> vertices) => MemoryMarshal.AsBytes(vertices);

    private static Span<Vertex> Vertices(DrawBatch batch) => batch.Vertices.AsSpan(0, batch.QuadCount * 4);

    private sealed class Shown
    {
        public Texture? Texture { get; private set; }

        public Vertex[] Vertices { get; private set; } = [];

        public int QuadCount { get; private set; }

        public void Take(DrawBatch? batch)
        {
            Texture = batch?.Texture;
            QuadCount = batch?.QuadCount ?? 0;
            if (batch == null)
                return;

            if (Vertices.Length < QuadCount * 4)
                Vertices = new Vertex[batch.Vertices.Length];

            DrawnPicture.Vertices(batch).CopyTo(Vertices);
        }
    }
}
