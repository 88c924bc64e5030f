namespace Engine;

/// <summary>Quads that share a texture and go to the renderer in one call.</summary>
public sealed class DrawBatch
{
    // Colours are packed with alpha in the top byte.
    private const uint OpaqueColor = 0xFF000000;

    private Vertex[] _vertices = new Vertex[256];

    public Texture Texture { get; private set; } = null!;

    /// <summary>Four vertices per quad, in order round it; the array may be longer than they need.</summary>
    public Vertex[] Vertices => _vertices;

    public int QuadCount { get; private set; }

    /// <summary>Its place among the list's batches.</summary>
    internal int Place { get; set; }

    /// <summary>
    /// Whether its quads hide what lies under them: an opaque texture at full alpha. Drawing them without blending
    /// gives the same picture.
    /// </summary>
    public bool IsOpaque
    {
        get
        {
            if (!Texture.IsOpaque)
                return false;

            foreach (var vertex in _vertices.AsSpan(0, QuadCount * 4))
            {
                if (vertex.Color < OpaqueColor)
                    return false;
            }

            return true;
        }
    }

    internal void Reset(Texture? texture)
    {
        Texture = texture!;
        QuadCount = 0;
    }

    internal Span<Vertex> Append()
    {
        int start = QuadCount++ * 4;
        if (start == _vertices.Length)
            Array.Resize(ref _vertices, start * 2);

        return _vertices.AsSpan(start, 4);
    }

    /// <summary>Holds these vertices in place of its own, the same texture's.</summary>
    internal void Take(ReadOnlySpan<Vertex> vertices)
    {
        if (_vertices.Length < vertices.Length)
            _vertices = new Vertex[vertices.Length];

        vertices.CopyTo(_vertices);
        QuadCount = vertices.Length / 4;
    }

    /// <summary>Lets go the quads whose corners all lie on one point, which cover nothing.</summary>
    internal void RemoveEmpty()
    {
        int kept = 0;
        for (int quad = 0; quad < QuadCount; quad++)
        {
            var corners = _vertices.AsSpan(quad * 4, 4);
            if (corners[1].Position == corners[0].Position && corners[2].Position == corners[0].Position &&
                corners[3].Position == corners[0].Position)
            {
                continue;
            }

            if (kept != quad)
                corners.CopyTo(_vertices.AsSpan(kept * 4, 4));

            kept++;
        }

        QuadCount = kept;
    }

    /// <summary>Puts <paramref name="count"/> quads in the place of one, and gives their vertices to fill in.</summary>
    internal Span<Vertex> Replace(int quad, int count)
    {
        int needed = (QuadCount + count - 1) * 4;
        if (needed > _vertices.Length)
            Array.Resize(ref _vertices, Math.Max(needed, _vertices.Length * 2));

        var after = (quad + 1) * 4;
        _vertices.AsSpan(after, (QuadCount * 4) - after).CopyTo(_vertices.AsSpan(after + ((count - 1) * 4)));
        QuadCount += count - 1;
        return _vertices.AsSpan(quad * 4, count * 4);
    }
}
