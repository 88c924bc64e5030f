namespace Engine;

/// <summary>
/// What runs of quads left in a <see cref="DrawList"/> as they were added, frame by frame (<see cref="DrawList.Keep"/>):
/// their corners on the screen, clipped and made upright, where they asked for a batch, and what hiding noted of them.
/// <see cref="DrawList.TryPutBack"/> adds a run of the last frame again, to the bit, in place of working its quads out
/// anew, where the list stands as it stood then: the same view, clip and screen, and the same opaque parts known of
/// the textures. A frame's runs are numbered in the order in which they come, and the next frame's run of a number
/// takes the place of the last one's: one put back stays where it lies, one kept anew goes after all the others, and
/// the quads are gathered up in order again once the space that those left behind would run short.
/// </summary>
public sealed class KeptQuads
{
    // Room beyond twice what is in use, so that a screen that changes a little every frame gathers up rarely.
    private const int Spare = 256;

    private Run[] _runs = new Run[64];
    private Quad[] _quads = new Quad[2 * Spare];
    private Quad[] _gathered = new Quad[2 * Spare];
    private DrawList.Hider[] _hiders = new DrawList.Hider[64];
    private DrawList.Hider[] _gatheredHiders = new DrawList.Hider[64];
    private int _quadEnd;
    private int _hiderEnd;

    /// <summary>How many runs the last frame kept.</summary>
    public int LastCount { get; private set; }

    /// <summary>How many runs this frame has kept so far: the number of the next.</summary>
    public int Count { get; private set; }

    /// <summary>Begins a frame: what this one kept becomes the last frame's.</summary>
    public void BeginFrame()
    {
        LastCount = Count;
        Count = 0;
        var (quads, hiders) = InUse();
        if (_quads.Length - _quadEnd < quads + Spare || _hiders.Length - _hiderEnd < hiders + Spare)
            Gather();
    }

    /// <summary>
    /// Ends a frame, making room for twice what it kept: a frame after it that keeps as much makes nothing, and the
    /// quads are gathered up only after as many more have been kept anew.
    /// </summary>
    public void EndFrame()
    {
        var (quads, hiders) = InUse();
        if (_quads.Length < (2 * quads) + Spare)
        {
            Array.Resize(ref _quads, (2 * quads) + Spare);
            _gathered = new Quad[_quads.Length];
        }

        if (_hiders.Length < (2 * hiders) + Spare)
        {
            Array.Resize(ref _hiders, (2 * hiders) + Spare);
            _gatheredHiders = new DrawList.Hider[_hiders.Length];
        }
    }

    private (int Quads, int Hiders) InUse()
    {
        int quads = 0, hiders = 0;
        foreach (ref readonly var run in _runs.AsSpan(0, Math.Max(Count, LastCount)))
            (quads, hiders) = (quads + run.QuadCount, hiders + run.HiderCount);

        return (quads, hiders);
    }

    internal ref readonly Run LastRun => ref _runs[Count];

    internal ReadOnlySpan<Quad> QuadsOf(in Run run) => _quads.AsSpan(run.FirstQuad, run.QuadCount);

    internal ReadOnlySpan<DrawList.Hider> Hiders => _hiders.AsSpan(0, _hiderEnd);

    /// <summary>Keeps the last frame's run of the next number as this frame's.</summary>
    internal void KeepLast() => Count++;

    internal void Begin(Matrix3x2 view, DrawList.Clip clip, Vector2 screenSize, bool hasViews)
    {
        if (Count == _runs.Length)
            Array.Resize(ref _runs, Count * 2);

        _runs[Count++] = new Run(view, clip, screenSize, hasViews, _quadEnd, _hiderEnd);
        (_asked, _isNewAsk, _hasBareAsk) = (null, false, false);
    }

    // A quad that asked for a batch and wrote nothing may still have opened one: such a run is not put back.
    internal void End(bool isComplete) => _runs[Count - 1].IsComplete = isComplete && !_hasBareAsk && !_isNewAsk;

    /// <summary>A quad of the latest run that asked for a batch of its texture over the part of the screen it shows.</summary>
    internal void Ask(Texture texture, Vector2 min, Vector2 max)
    {
        _hasBareAsk |= _isNewAsk;
        (_asked, _askedBlocks, _askedMin, _askedMax, _isNewAsk) = (texture, texture.OpaqueBlocks, min, max, true);
    }

    /// <summary>Corners written for the latest ask, which a clip may have cut into several quads.</summary>
    internal void AddQuad(ReadOnlySpan<Vertex> corners)
    {
        if (_quadEnd == _quads.Length)
        {
            Array.Resize(ref _quads, _quadEnd * 2);
            _gathered = new Quad[_quads.Length];
        }

        _quads[_quadEnd++] = new Quad
        {
            A = corners[0],
            B = corners[1],
            C = corners[2],
            D = corners[3],
            Texture = _asked!,
            Blocks = _askedBlocks,
            Min = _askedMin,
            Max = _askedMax,
            AsksForBatch = _isNewAsk,
            HiderStart = _hiderEnd,
            HiderEnd = _hiderEnd,
        };
        _runs[Count - 1].QuadCount++;
        _isNewAsk = false;
    }

    /// <summary>What hiding noted of the latest quad.</summary>
    internal void Note(DrawList.NoteKind kind, Vector2 least = default, Vector2 most = default)
    {
        ref var quad = ref _quads[_quadEnd - 1];
        (quad.Note, quad.Least, quad.Most) = (kind, least, most);
    }

    /// <summary>An opaque area of the latest quad, which hides what lies under it.</summary>
    internal void AddHider(DrawList.Hider hider)
    {
        if (_hiderEnd == _hiders.Length)
        {
            Array.Resize(ref _hiders, _hiderEnd * 2);
            _gatheredHiders = new DrawList.Hider[_hiders.Length];
        }

        _hiders[_hiderEnd++] = hider;
        _quads[_quadEnd - 1].HiderEnd = _hiderEnd;
        _runs[Count - 1].HiderCount++;
    }

    // Copies the last frame's runs one after another, leaving out what runs kept anew left behind. The two arrays
    // are as long as each other, so what is in use fits.
    private void Gather()
    {
        (int quadEnd, int hiderEnd) = (0, 0);
        foreach (ref var run in _runs.AsSpan(0, LastCount))
        {
            _quads.AsSpan(run.FirstQuad, run.QuadCount).CopyTo(_gathered.AsSpan(quadEnd));
            _hiders.AsSpan(run.FirstHider, run.HiderCount).CopyTo(_gatheredHiders.AsSpan(hiderEnd));
            int shift = hiderEnd - run.FirstHider;
            foreach (ref var quad in _gathered.AsSpan(quadEnd, run.QuadCount))
                (quad.HiderStart, quad.HiderEnd) = (quad.HiderStart + shift, quad.HiderEnd + shift);

            (run.FirstQuad, run.FirstHider) = (quadEnd, hiderEnd);
            (quadEnd, hiderEnd) = (quadEnd + run.QuadCount, hiderEnd + run.HiderCount);
        }

        // What is let go holds textures, which it no longer should.
        _quads.AsSpan(0, _quadEnd).Clear();
        (_quads, _gathered) = (_gathered, _quads);
        (_hiders, _gatheredHiders) = (_gatheredHiders, _hiders);
        (_quadEnd, _hiderEnd) = (quadEnd, hiderEnd);
    }

    private Texture? _asked;
    private OpaqueBlocks? _askedBlocks;
    private Vector2 _askedMin;
    private Vector2 _askedMax;
    private bool _isNewAsk;
    private bool _hasBareAsk;

    /// <summary>A run of quads, and how the list stood when it began.</summary>
    internal record struct Run(
        Matrix3x2 View, DrawList.Clip Clip, Vector2 ScreenSize, bool HasViews, int FirstQuad, int FirstHider)
    {
        public int QuadCount;
        public int HiderCount;

        /// <summary>Whether it can be put back: not if its drawing failed, nor if it darkened what came before it.</summary>
        public bool IsComplete;
    }

    internal struct Quad
    {
        public Vertex A;
        public Vertex B;
        public Vertex C;
        public Vertex D;

        // The batch that it asked for, unless it is a later piece of the same clipped quad, which joins that one's.
        public Texture Texture;

        // What the texture knew of its opaque parts, which are found once it is decoded, and which hiding reads.
        public OpaqueBlocks? Blocks;
        public Vector2 Min;
        public Vector2 Max;
        public bool AsksForBatch;
        public DrawList.NoteKind Note;

        // For a quad that may vanish, its corners' bounds.
        public Vector2 Least;
        public Vector2 Most;
        public int HiderStart;
        public int HiderEnd;
    }
}
