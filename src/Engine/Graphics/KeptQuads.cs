namespace Engine;

/// <summary>
/// What runs of quads left in a <see cref="DrawList"/> as they were added, frame by frame (<see cref="DrawList.Keep"/>):
/// their corners on the screen, clipped and made upright, where they asked for a batch, and what hiding noted of them.
/// <see cref="DrawList.TryPutBack"/> adds a run of the last frame again, to the bit, in place of working its quads out
/// anew, where the list stands as it stood then: the same view, clip and screen, and the same opaque parts known of
/// the textures. A frame's runs are numbered in the order in which they come, and all of them lie in a few arrays, read
/// and written in order: a drawer puts back hundreds a frame.
/// </summary>
public sealed class KeptQuads
{
    private Store _last;
    private Store _next;

    public KeptQuads()
    {
        _last = new Store();
        _next = new Store { Partner = _last };
        _last.Partner = _next;
    }

    /// <summary>How many runs the last frame kept.</summary>
    public int LastCount => _last.RunCount;

    /// <summary>How many runs this frame has kept so far: the number of the next.</summary>
    public int Count => _next.RunCount;

    /// <summary>Begins a frame: what this one kept becomes the last frame's.</summary>
    public void BeginFrame()
    {
        (_last, _next) = (_next, _last);
        _next.Clear();
    }

    internal ref Run LastRun(int number) => ref _last.Runs[number];

    internal ReadOnlySpan<Quad> LastQuads(in Run run) => _last.Quads.AsSpan(run.FirstQuad, run.QuadCount);

    internal ReadOnlySpan<DrawList.Hider> LastHiders => _last.Hiders.AsSpan(0, _last.HiderCount);

    internal void Begin(Matrix3x2 view, DrawList.Clip clip, Vector2 screenSize, bool hasViews)
    {
        _next.Begin(new Run(view, clip, screenSize, hasViews, _next.QuadCount));
        (_asked, _isNewAsk, _hasBareAsk) = (null, false, false);
    }

    // A quad that asked for a batch and wrote nothing may still have opened one: such a run is not put back.
    internal void End(bool isComplete) =>
        _next.Runs[_next.RunCount - 1].IsComplete = isComplete && !_hasBareAsk && !_isNewAsk;

    /// <summary>A quad of the latest run that asked for a batch of its texture over the part of the screen it shows.</summary>
    internal void Ask(Texture texture, Vector2 min, Vector2 max)
    {
        _hasBareAsk |= _isNewAsk;
        (_asked, _askedBlocks, _askedMin, _askedMax, _isNewAsk) = (texture, texture.OpaqueBlocks, min, max, true);
    }

    /// <summary>Corners written for the latest ask, which a clip may have cut into several quads.</summary>
    internal void AddQuad(ReadOnlySpan<Vertex> corners)
    {
        ref var quad = ref _next.AddQuad();
        quad = new Quad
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
            HiderStart = _next.HiderCount,
            HiderEnd = _next.HiderCount,
        };
        _isNewAsk = false;
    }

    /// <summary>What hiding noted of the latest quad.</summary>
    internal void Note(DrawList.NoteKind kind, Vector2 least = default, Vector2 most = default)
    {
        ref var quad = ref _next.LatestQuad;
        (quad.Note, quad.Least, quad.Most) = (kind, least, most);
    }

    /// <summary>An opaque area of the latest quad, which hides what lies under it.</summary>
    internal void AddHider(DrawList.Hider hider) => _next.LatestQuad.HiderEnd = _next.AddHider(hider);

    /// <summary>Keeps a run of the last frame, put back, as this frame's next.</summary>
    internal void CarryOver(in Run run)
    {
        var quads = LastQuads(run);
        _next.Begin(run with { FirstQuad = _next.QuadCount, QuadCount = 0 });
        int hiderShift = _next.HiderCount - (quads.Length > 0 ? quads[0].HiderStart : 0);
        foreach (ref readonly var quad in quads)
        {
            ref var copy = ref _next.AddQuad();
            copy = quad;
            if (quad.HiderEnd > quad.HiderStart)
            {
                for (int h = quad.HiderStart; h < quad.HiderEnd; h++)
                    _next.AddHider(_last.Hiders[h]);
            }

            (copy.HiderStart, copy.HiderEnd) = (quad.HiderStart + hiderShift, quad.HiderEnd + hiderShift);
        }

        _next.Runs[_next.RunCount - 1].IsComplete = true;
    }

    private Texture? _asked;
    private OpaqueBlocks? _askedBlocks;
    private Vector2 _askedMin;
    private Vector2 _askedMax;
    private bool _isNewAsk;
    private bool _hasBareAsk;

    /// <summary>A run of quads, and how the list stood when it began.</summary>
    internal record struct Run(Matrix3x2 View, DrawList.Clip Clip, Vector2 ScreenSize, bool HasViews, int FirstQuad)
    {
        public int QuadCount;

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

    // The two grow together, so that a frame that carries over what the last one kept makes nothing once warm.
    private sealed class Store
    {
        public Store Partner = null!;

        public Run[] Runs = new Run[64];
        public Quad[] Quads = new Quad[256];
        public DrawList.Hider[] Hiders = new DrawList.Hider[16];
        public int RunCount;
        public int QuadCount;
        public int HiderCount;

        public ref Quad LatestQuad => ref Quads[QuadCount - 1];

        public void Clear() => (RunCount, QuadCount, HiderCount) = (0, 0, 0);

        public void Begin(Run run)
        {
            if (RunCount == Runs.Length)
            {
                Array.Resize(ref Runs, RunCount * 2);
                Array.Resize(ref Partner.Runs, Runs.Length);
            }

            Runs[RunCount++] = run;
        }

        public ref Quad AddQuad()
        {
            if (QuadCount == Quads.Length)
            {
                Array.Resize(ref Quads, QuadCount * 2);
                Array.Resize(ref Partner.Quads, Quads.Length);
            }

            Runs[RunCount - 1].QuadCount++;
            return ref Quads[QuadCount++];
        }

        public int AddHider(DrawList.Hider hider)
        {
            if (HiderCount == Hiders.Length)
            {
                Array.Resize(ref Hiders, HiderCount * 2);
                Array.Resize(ref Partner.Hiders, Hiders.Length);
            }

            Hiders[HiderCount++] = hider;
            return HiderCount;
        }
    }
}
