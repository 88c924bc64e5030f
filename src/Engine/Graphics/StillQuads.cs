using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Which of a picture's quads a ground drawn off the screen may hold, so that a copy of it stands for them. A quad may
/// be drawn into the ground with the others kept there, before all the rest, when it has stayed the same (texture and
/// its revision, vertices, colours) for <see cref="StillFrames"/> pictures or frames, whichever come first, and no quad
/// drawn before it that is not kept lies under it: then every pixel that it touches sees the same quads in the same
/// order either way, and the picture is the same to the bit. The quads are told apart by a key made of their bytes, and
/// each picture is gone through once, the latest quads drawn and not kept marked in a coarse grid, and where a quad's
/// cells meet marked ones, looked at by their places: what only meets a moving quad along an edge stays kept.
/// </summary>
public sealed class StillQuads
{
    /// <summary>
    /// The pictures that a quad must have stayed the same in before the ground may hold it, or the frames that it must
    /// have stayed the same through: a screen whose motion steps only a few times a second (the login's five) keeps
    /// its ground after half a second, as a screen that draws every frame does, not after six.
    /// </summary>
    public const int StillFrames = 30;

    // Of the screen's pixels: a ground that would hold less is not worth its copy, and one that could hold this much
    // more than it does is made again.
    private const double LeastShare = 0.5;
    private const double GrowthShare = 1.0 / 16;

    // Pictures or frames: ten seconds at 60 a second.
    private const int LongestWait = 600;

    // The grids' cells: 8 pixels for what lies under what, 32 for the driver's tiles of 64.
    private const int FineShift = 3;
    private const int CoarseShift = 5;
    private const int Tile = 64;

    private readonly Ages _ages = new();
    private readonly CoverGrid _drawn = new(FineShift);
    private readonly CoverGrid _moving = new(FineShift);
    private readonly Places _drawnPlaces = new();
    private readonly Places _movingPlaces = new();
    private readonly Places _shifted = new();
    private readonly CoverGrid _nearDrawn = new(CoarseShift);
    private readonly CoverGrid _nearTurned = new(CoarseShift);
    private readonly LastQuads _lastQuads = new();
    private Look[] _quads = new Look[1024];
    private bool[] _inGround = new bool[1024];
    private bool[] _still = new bool[1024];
    private bool[] _left = new bool[1024];
    private bool[] _isOld = new bool[1024];

    // What the last pass that ended in a copy saw of each quad besides where it lay, and the still pixels that it
    // found: a picture whose quads would meet the same tests comes to the same end without the pass (Repeats).
    private Seen[] _seen = new Seen[1024];
    private bool _isRepeatable;
    private int _repeatQuads;
    private long _repeatStillPixels;
    private readonly CoverGrid _changed = new(FineShift);
    private readonly CoverGrid _movedTo = new(FineShift);
    private readonly CoverGrid _changedNear = new(CoarseShift);
    private readonly CoverGrid _changedTurned = new(CoarseShift);
    private int[] _groundInBatch = new int[64];
    private int _sinceRemade;
    private int _wait;
    private int _lastFrame;
    private int _nextWait = StillFrames;
    private bool _waitsToStay;

    // What the ground holds, in the order drawn.
    private Texture[] _keptTextures = new Texture[256];
    private int[] _keptRevisions = new int[256];
    private int[] _keptTexelRevisions = new int[256];
    private Vertex[] _keptVertices = new Vertex[1024];
    private int _kept;
    private long _keptPixels;
    private (int Width, int Height) _keptSize;

    /// <summary>The quads that the ground holds.</summary>
    public int KeptCount => _kept;

    /// <summary>The pixels within the screen of the bounds of the quads that the picture leaves to the ground.</summary>
    public long GroundPixels { get; private set; }

    /// <summary>The pictures whose quads were gone through in full, not only counted while the ground waited.</summary>
    internal int Passes { get; private set; }

    /// <summary>
    /// Whether the driver takes a quad for a rectangle, which it fills by its row path where its tile holds no other
    /// shape: corners that share x and y to the bit, and texture places and colours that change by the very same
    /// amounts along opposite sides.
    /// </summary>
    public static bool IsRectangle(ReadOnlySpan<Vertex> corners) => Look.IsRectangleToTheDriver(corners);

    /// <summary>Whether the ground holds the list's quad of this index, counted across its batches in order.</summary>
    public bool IsInGround(int quad) => _inGround[quad];

    /// <summary>How many of a batch's quads the ground holds.</summary>
    public int GroundQuadsIn(int batch) => _groundInBatch[batch];

    /// <summary>
    /// Goes through the list that is to be drawn in this frame of the game's clock, once, and tells what to do with the
    /// ground; after <see cref="GroundUse.Remake"/> call <see cref="Keep"/> once the ground is drawn. A list with 3D
    /// views, which move by themselves under the quads, is drawn whole.
    /// </summary>
    public GroundUse Plan(DrawList list, int width, int height, int frame)
    {
        // The pictures and waits count at least a picture each, also where the clock does not move between them.
        int passed = Math.Max(frame - _lastFrame, 1);
        _lastFrame = frame;

        var batches = list.Batches;
        int quads = DrawnPicture.QuadsOf(list);
        if (_quads.Length < quads)
        {
            _quads = new Look[Math.Max(quads, _quads.Length * 2)];
            _inGround = new bool[_quads.Length];
            _still = new bool[_quads.Length];
            _seen = new Seen[_quads.Length];
            _isOld = new bool[_quads.Length];
            _isRepeatable = false;
            _lastQuads.ForgetLooks();
        }

        if (_groundInBatch.Length < batches.Length)
            _groundInBatch = new int[Math.Max(batches.Length, _groundInBatch.Length * 2)];

        _ages.NextPicture(quads, frame);
        _lastQuads.NextPicture(quads, width, height);
        if (_kept == 0 && _waitsToStay)
            return WaitToStay(list, width, height);

        if (_kept == 0 && _wait > 0)
            return Wait(list, passed);

        long screen = (long)width * height;
        if (_isRepeatable && quads == _repeatQuads && _keptSize == (width, height) && list.Views.Length == 0
            && Repeats(list, width, height)
            && !(_repeatStillPixels > _keptPixels + (GrowthShare * screen) && _sinceRemade + passed >= StillFrames))
        {
            _sinceRemade += passed;
            return Use(list, GroundUse.Copy, _keptPixels);
        }

        _isRepeatable = false;
        Passes++;
        Begin(width, height);
        bool isSameSize = _keptSize == (width, height);
        int matched = 0;
        long stillPixels = 0;
        int quad = 0;
        for (int b = 0; b < batches.Length; b++)
        {
            var batch = batches[b];
            var texture = batch.Texture;
            bool isSteady = IsSteady(texture);
            ulong seed = Seed(texture);
            var vertices = batch.Vertices;
            for (int q = 0; q < batch.QuadCount; q++, quad++)
            {
                var corners = vertices.AsSpan(q * 4, 4);
                ref var look = ref _quads[quad];
                bool isSame = _lastQuads.IsSame(quad, texture, corners);
                bool isKnown = isSame && _lastQuads.IsLookKnown(quad);
                int age = Count(quad, isSame, texture, seed, corners);
                if (!isKnown)
                {
                    look = Look.Of(corners, width, height);
                    _lastQuads.KnowLook(quad);
                }

                look.Age = isSteady ? age : 0;
                _seen[quad] = new Seen(isSteady, look.Age >= StillFrames);
                _inGround[quad] = isSteady && isSameSize && matched < _kept && !IsUnderDrawn(look)
                    && IsKept(matched, texture, corners);
                if (_inGround[quad])
                    matched++;
                else
                    MarkDrawn(look);

                _still[quad] = look.Age >= StillFrames && !IsUnderMoving(look);
                if (_still[quad])
                    stillPixels += look.Pixels;
                else
                    MarkMoving(look);
            }
        }

        _sinceRemade += passed;
        bool isTrue = _kept > 0 && matched == _kept && list.Views.Length == 0 && !ShareTiles(quads, _inGround);
        bool hasGrown = stillPixels > _keptPixels + (GrowthShare * screen) && _sinceRemade >= StillFrames;
        if (isTrue && !hasGrown)
        {
            (_isRepeatable, _repeatQuads, _repeatStillPixels) = (true, quads, stillPixels);
            return Use(list, GroundUse.Copy, _keptPixels);
        }

        Forget();
        if (list.Views.Length > 0 || stillPixels < LeastShare * screen)
        {
            _waitsToStay = list.Views.Length == 0;
            return Use(list, GroundUse.None, 0);
        }

        // Still quads that the driver's tiles leave out of the ground (what turns as it moves, over the background)
        // would be looked for in every picture again: they are looked for at longer and longer waits instead.
        if (!FindStill(quads, width, height, out stillPixels) || stillPixels < LeastShare * screen)
        {
            _wait = _nextWait;
            _nextWait = Math.Min(_nextWait * 2, LongestWait);
            return Use(list, GroundUse.None, 0);
        }

        _nextWait = StillFrames;
        (_inGround, _still) = (_still, _inGround);
        return Use(list, GroundUse.Remake, stillPixels);
    }

    // Whether the renderer holds the texture's pixels as they are: only then may its quads age and be kept.
    private static bool IsSteady(Texture texture) =>
        texture.Resident != null && texture.ChangedRows.Bottom <= texture.ChangedRows.Top;

    // Whether the pass would find what the last one did, which ended in a copy, counting the quads' ages meanwhile. It
    // would where each quad is as steady and as old as it was, one that the ground held or that was still is the same
    // as the last of its index, and the others lie where they lay or are young and neither kept nor like what the
    // ground holds at that point: then only the cells that those left or came to are marked otherwise, and a quad that
    // could be kept or still there, or a kept one whose tiles reach them, would be told otherwise. False at the first
    // quad that might.
    private bool Repeats(DrawList list, int width, int height)
    {
        bool hasChanged = false;
        _shifted.Begin();
        int quad = 0;
        int matched = 0;
        foreach (var batch in list.Batches)
        {
            var texture = batch.Texture;
            bool isSteady = IsSteady(texture);
            ulong seed = Seed(texture);
            for (int q = 0; q < batch.QuadCount; q++, quad++)
            {
                var corners = batch.Vertices.AsSpan(q * 4, 4);
                bool isSame = _lastQuads.IsSame(quad, texture, corners);
                bool isKnown = isSame && _lastQuads.IsLookKnown(quad);
                int age = Count(quad, isSame, texture, seed, corners);
                var seen = new Seen(isSteady, isSteady && age >= StillFrames);
                bool wasKept = _inGround[quad];
                if (seen != _seen[quad] || (!isSame && (wasKept || _still[quad])))
                    return false;

                ref var look = ref _quads[quad];
                if (!isKnown)
                {
                    var now = Look.Of(corners, width, height);
                    bool hasMoved = now.Cells != look.Cells || now.Near != look.Near
                        || now.IsRectangle != look.IsRectangle;
                    bool hasShifted = !hasMoved
                        && (now.Min != look.Min || now.Max != look.Max || now.IsUpright != look.IsUpright);
                    if (hasShifted && seen.IsOld)
                        return false;

                    if (hasShifted)
                        _shifted.Add(now);

                    if (hasMoved && !seen.IsOld)
                    {
                        if (!hasChanged)
                        {
                            _changed.Begin(width, height);
                            _movedTo.Begin(width, height);
                            _changedNear.Begin(width, height);
                            _changedTurned.Begin(width, height);
                            hasChanged = true;
                        }

                        _changed.Mark(look.Cells);
                        _changed.Mark(now.Cells);
                        _movedTo.Mark(now.Cells);
                        _changedNear.Mark(look.Near);
                        _changedNear.Mark(now.Near);
                        if (!look.IsRectangle || !now.IsRectangle)
                        {
                            _changedTurned.Mark(look.Near);
                            _changedTurned.Mark(now.Near);
                        }
                    }

                    look = now;
                    _lastQuads.KnowLook(quad);
                    if (hasMoved && seen.IsOld)
                        return false;
                }

                look.Age = isSteady ? age : 0;
                bool isLikeKept = wasKept || (isSteady && matched < _kept && IsKept(matched, texture, corners));
                if (isLikeKept && !wasKept && !isSame)
                    return false;

                // Left out of the ground and not still before, it is so again where a quad that moved lies over it.
                if ((isLikeKept || seen.IsOld) && hasChanged && _changed.Covers(look.Cells)
                    && (wasKept || _still[quad] || !_movedTo.Covers(look.Cells)))
                {
                    return false;
                }

                // A quad that moved within its cells: its own place tells whether one kept or still is now under it.
                if ((wasKept || _still[quad]) && _shifted.Count > 0 && _shifted.Meets(look))
                    return false;

                if (wasKept)
                    matched++;
            }
        }

        if (!hasChanged)
            return true;

        for (int i = 0; i < quad; i++)
        {
            ref var look = ref _quads[i];
            if (_inGround[i] && (_changedTurned.Covers(look.Coarse)
                || (!look.IsRectangle && _changedNear.Covers(look.Coarse))))
            {
                return false;
            }
        }

        return true;
    }

    // While too little of the picture stays to make a ground of (most of it moves), only the quads' ages are counted,
    // and the pixels of those that have nearly stayed long enough and lie over nothing that moves: the quads are gone
    // through in full again, a picture before any could be kept, once those could cover half of the window. The wait
    // counts as that pass will, so that it does not end only for the pass to find too little and wait again. Where the
    // quads old enough could not cover half of the window even over nothing, what moves is not placed at all.
    private GroundUse WaitToStay(DrawList list, int width, int height)
    {
        long old = 0;
        int quad = 0;
        foreach (var batch in list.Batches)
        {
            var texture = batch.Texture;
            bool isSteady = IsSteady(texture);
            ulong seed = Seed(texture);
            for (int q = 0; q < batch.QuadCount; q++, quad++)
            {
                var corners = batch.Vertices.AsSpan(q * 4, 4);
                int age = Count(quad, _lastQuads.IsSame(quad, texture, corners), texture, seed, corners);
                _isOld[quad] = isSteady && age >= StillFrames - 1;
                if (!_isOld[quad])
                    continue;

                // Looked at as the pass would, once while it stays.
                if (!_lastQuads.IsLookKnown(quad))
                {
                    _quads[quad] = Look.Of(corners, width, height);
                    _lastQuads.KnowLook(quad);
                }

                old += _quads[quad].Pixels;
            }
        }

        double half = LeastShare * width * height;
        if (list.Views.Length == 0 && old >= half && Stayed(list, width, height) >= half)
            _waitsToStay = false;

        return Use(list, GroundUse.None, 0);
    }

    // The pixels of the quads old enough that lie over nothing that moves.
    private long Stayed(DrawList list, int width, int height)
    {
        _moving.Begin(width, height);
        long stayed = 0;
        int quad = 0;
        foreach (var batch in list.Batches)
        {
            for (int q = 0; q < batch.QuadCount; q++, quad++)
            {
                var (cells, pixels) = PlaceOf(quad, batch.Vertices.AsSpan(q * 4, 4), width, height);
                if (_isOld[quad] && !_moving.Covers(cells))
                    stayed += pixels;
                else
                    _moving.Mark(cells);
            }
        }

        return stayed;
    }

    // Where a counted quad lies: as the pass or the wait saw it, if it is the same as then.
    private ((int Left, int Top, int Right, int Bottom) Cells, long Pixels) PlaceOf(
        int quad, ReadOnlySpan<Vertex> corners, int width, int height) =>
        _lastQuads.IsLookKnown(quad) ? (_quads[quad].Cells, _quads[quad].Pixels) : Look.Place(corners, width, height);

    // Only the quads' ages are counted while the ground waits.
    private GroundUse Wait(DrawList list, int passed)
    {
        _wait -= passed;
        int quad = 0;
        foreach (var batch in list.Batches)
        {
            var texture = batch.Texture;
            ulong seed = Seed(texture);
            for (int q = 0; q < batch.QuadCount; q++, quad++)
            {
                var corners = batch.Vertices.AsSpan(q * 4, 4);
                Count(quad, _lastQuads.IsSame(quad, texture, corners), texture, seed, corners);
            }
        }

        return Use(list, GroundUse.None, 0);
    }

    private void Begin(int width, int height)
    {
        _drawn.Begin(width, height);
        _moving.Begin(width, height);
        _drawnPlaces.Begin();
        _movingPlaces.Begin();
        _nearDrawn.Begin(width, height);
        _nearTurned.Begin(width, height);
    }

    // A quad drawn over the copy: the ground may hold no later quad under it, nor any quad in a tile that it shares
    // when either of the two is not an upright rectangle.
    private void MarkDrawn(in Look look)
    {
        _drawn.Mark(look.Cells);
        _drawnPlaces.Add(look);
        _nearDrawn.Mark(look.Near);
        if (!look.IsRectangle)
            _nearTurned.Mark(look.Near);
    }

    // Whether a quad that the ground holds may share a tile of the software driver with one drawn over the copy, where
    // either is not an upright rectangle. The driver fills a tile by its row path only if everything in it is one, and
    // by its general path otherwise, a few levels apart: drawn apart, the two would not always go the same way.
    private bool ShareTiles(int quads, bool[] inGround)
    {
        for (int quad = 0; quad < quads; quad++)
        {
            ref var look = ref _quads[quad];
            if (inGround[quad] && SharesATile(look))
                return true;
        }

        return false;
    }

    // A quad that is not still: no later quad under it may be.
    private void MarkMoving(in Look look)
    {
        _moving.Mark(look.Cells);
        _movingPlaces.Add(look);
    }

    // Whether a quad may share a pixel with one drawn over the copy before it, or with one that moves before it: the
    // cells tell at once where none lies near, and the quads' own places where one does, so that what lies beside a
    // moving quad in its cells, such as the next piece of a sliced picture, stays in the ground.
    private bool IsUnderDrawn(in Look look) => _drawn.Covers(look.Cells) && _drawnPlaces.Meets(look);

    private bool IsUnderMoving(in Look look) => _moving.Covers(look.Cells) && _movingPlaces.Meets(look);

    private bool SharesATile(in Look look) =>
        _nearTurned.Covers(look.Coarse) || (!look.IsRectangle && _nearDrawn.Covers(look.Coarse));

    // The quads that have stayed long enough and that no quad left out lies over or shares a tile with as above; each
    // round leaves out those that share one, until none does. False if that does not settle.
    private bool FindStill(int quads, int width, int height, out long pixels)
    {
        const int MostRounds = 4;
        Array.Clear(_left, 0, Math.Min(_left.Length, quads));
        if (_left.Length < quads)
            _left = new bool[_quads.Length];

        for (int round = 0; round < MostRounds; round++)
        {
            Begin(width, height);
            pixels = 0;
            for (int quad = 0; quad < quads; quad++)
            {
                ref var look = ref _quads[quad];
                _still[quad] = !_left[quad] && look.Age >= StillFrames && !IsUnderMoving(look);
                if (_still[quad])
                {
                    pixels += look.Pixels;
                }
                else
                {
                    MarkMoving(look);
                    MarkDrawn(look);
                }
            }

            bool isSettled = true;
            for (int quad = 0; quad < quads; quad++)
            {
                ref var look = ref _quads[quad];
                if (_still[quad] && SharesATile(look))
                {
                    _left[quad] = true;
                    isSettled = false;
                }
            }

            if (isSettled)
                return true;
        }

        pixels = 0;
        return false;
    }

    /// <summary>Notes the quads that the list leaves to the ground as what the ground now holds.</summary>
    public void Keep(DrawList list, int width, int height)
    {
        Forget();
        int quad = 0;
        foreach (var batch in list.Batches)
        {
            for (int q = 0; q < batch.QuadCount; q++, quad++)
            {
                if (!_inGround[quad])
                    continue;

                if (_kept == _keptTextures.Length)
                {
                    Array.Resize(ref _keptTextures, _kept * 2);
                    Array.Resize(ref _keptRevisions, _kept * 2);
                    Array.Resize(ref _keptTexelRevisions, _kept * 2);
                    Array.Resize(ref _keptVertices, _kept * 8);
                }

                _keptTextures[_kept] = batch.Texture;
                var corners = batch.Vertices.AsSpan(q * 4, 4);
                _keptRevisions[_kept] = batch.Texture.Revision;
                _keptTexelRevisions[_kept] = batch.Texture.RevisionOf(corners);
                corners.CopyTo(_keptVertices.AsSpan(_kept * 4));
                _kept++;
            }
        }

        _keptPixels = GroundPixels;
        _keptSize = (width, height);
        _sinceRemade = 0;
        _isRepeatable = false;
    }

    /// <summary>
    /// Forgets what the ground holds and the last picture's quads, for pictures that are not planned (3D views): it
    /// holds none of their textures meanwhile.
    /// </summary>
    public void LetGo()
    {
        Forget();
        _lastQuads.LetGo();
    }

    /// <summary>Forgets what the ground holds, as when it is let go: the next picture is drawn whole or makes it.</summary>
    public void Forget()
    {
        if (_kept > 0)
            Array.Clear(_keptTextures, 0, _kept);

        _kept = 0;
        _isRepeatable = false;
    }

    // Fills the counts of each batch's quads left to the ground.
    private GroundUse Use(DrawList list, GroundUse use, long pixels)
    {
        var batches = list.Batches;
        GroundPixels = use == GroundUse.None ? 0 : pixels;
        if (use == GroundUse.None)
        {
            Array.Clear(_groundInBatch, 0, batches.Length);
            Forget();
            return use;
        }

        int quad = 0;
        for (int b = 0; b < batches.Length; b++)
        {
            int inGround = 0;
            for (int q = 0; q < batches[b].QuadCount; q++, quad++)
            {
                if (_inGround[quad])
                    inGround++;
            }

            _groundInBatch[b] = inGround;
        }

        return use;
    }

    private bool IsKept(int index, Texture texture, ReadOnlySpan<Vertex> corners) =>
        ReferenceEquals(_keptTextures[index], texture)
        && MemoryMarshal.AsBytes(corners).SequenceEqual(MemoryMarshal.AsBytes(_keptVertices.AsSpan(index * 4, 4)))
        && IsSameTexels(ref _keptRevisions[index], _keptTexelRevisions[index], texture, corners);

    // Whether the texels that a quad reads are as they were: at once while the texture has not changed since they were
    // last found so, and by where its changes fell once it has, as a page of glyphs grows (the texture's revision is
    // then noted, so that the next look is quick again).
    private static bool IsSameTexels(ref int revision, int texelRevision, Texture texture, ReadOnlySpan<Vertex> corners)
    {
        if (revision == texture.Revision)
            return true;

        if (texture.RevisionOf(corners) != texelRevision)
            return false;

        revision = texture.Revision;
        return true;
    }

    // Counts the picture's quad of this index, and tells its age. A quad the same as the last picture's of its index
    // (texture, revision and bytes) has that one's key, and its count in the last picture is known.
    private int Count(int quad, bool isSame, Texture texture, ulong seed, ReadOnlySpan<Vertex> corners)
    {
        ref var last = ref _lastQuads.At(quad);
        if (isSame)
        {
            last = _ages.Count(last.Key, last.Pictures, last.Since);
        }
        else
        {
            last = _ages.Count(Key(seed | (uint)texture.RevisionOf(corners), corners));
            _lastQuads.Take(quad, texture, corners);
        }

        return _ages.AgeOf(last);
    }

    // The texture's part of its quads' keys, to which the revision of the texels that each reads is added.
    private static ulong Seed(Texture texture) => (ulong)(uint)RuntimeHelpers.GetHashCode(texture) << 32;

    // A quad's texture, the revision of its texels and its bytes, mixed; two quads alike in all have the same key, and
    // two that are not almost never do. A key only counts how long a quad has stayed: what the ground holds is
    // compared in full.
    private static ulong Key(ulong seed, ReadOnlySpan<Vertex> corners)
    {
        const ulong Prime = 0x9E3779B97F4A7C15;
        ulong key = seed;
        foreach (ulong word in MemoryMarshal.Cast<Vertex, ulong>(corners))
            key = (key ^ word) * Prime ^ (key >> 29);

        return key | 1;
    }

    /// <summary>
    /// For each quad's key, how many pictures in a row it has been in, or how many frames those pictures span if that
    /// is more: this one's and the last's.
    /// </summary>
    private sealed class Ages
    {
        // The keys apart from their counts, so that a look for a key reads only keys: a picture of 1,300 quads looks
        // up about 1,800 of them.
        private ulong[] _lastKeys = new ulong[2048];
        private ulong[] _nowKeys = new ulong[2048];
        private Counted[] _last = new Counted[2048];
        private Counted[] _now = new Counted[2048];
        private int _frame;

        public void NextPicture(int quads, int frame)
        {
            _frame = frame;
            (_lastKeys, _nowKeys) = (_nowKeys, _lastKeys);
            (_last, _now) = (_now, _last);
            int size = _nowKeys.Length;
            while (size < quads * 2)
                size *= 2;

            if (size != _nowKeys.Length)
            {
                _nowKeys = new ulong[size];
                _now = new Counted[size];
            }
            else
            {
                Array.Clear(_nowKeys);
            }
        }

        // Counts this picture's quad of the key: its count.
        public Entry Count(ulong key)
        {
            int at = Slot(_nowKeys, key);
            if (_nowKeys[at] == 0)
            {
                int was = Slot(_lastKeys, key);
                _nowKeys[at] = key;
                _now[at] = _lastKeys[was] == key ? _last[was] with { Pictures = _last[was].Pictures + 1 } : new(1, _frame);
            }

            return new Entry(key, _now[at].Pictures, _now[at].Since);
        }

        // The same, for a key whose count in the last picture is known.
        public Entry Count(ulong key, int pictures, int since)
        {
            int at = Slot(_nowKeys, key);
            if (_nowKeys[at] == 0)
            {
                _nowKeys[at] = key;
                _now[at] = new Counted(pictures + 1, since);
            }

            return new Entry(key, _now[at].Pictures, _now[at].Since);
        }

        public int AgeOf(in Entry entry) => Math.Max(entry.Pictures, _frame - entry.Since + 1);

        private static int Slot(ulong[] keys, ulong key)
        {
            int mask = keys.Length - 1;
            int at = (int)(key >> 40) & mask;
            while (keys[at] != 0 && keys[at] != key)
                at = (at + 1) & mask;

            return at;
        }

        private readonly record struct Counted(int Pictures, int Since);
    }

    /// <summary>What a pass saw of a quad besides where it lay: whether its texture was steady, and it old enough.</summary>
    private readonly record struct Seen(bool IsSteady, bool IsOld);

    /// <summary>A key's count: the pictures in a row that it has been in, and the frame of the first of them.</summary>
    private readonly record struct Entry(ulong Key, int Pictures, int Since);

    /// <summary>
    /// The last picture's quads by their index: texture, revision and bytes, with their counts, and whether the pass's
    /// look at each (where it lies, on this window) is known. Most quads of a picture are those of the last at the same
    /// index, and their keys and looks need not be made again.
    /// </summary>
    private sealed class LastQuads
    {
        private Texture?[] _textures = new Texture?[1024];
        private int[] _revisions = new int[1024];
        private int[] _texelRevisions = new int[1024];
        private Vertex[] _corners = new Vertex[4096];
        private Entry[] _entries = new Entry[1024];
        private bool[] _isLookKnown = new bool[1024];
        private int _count;
        private (int Width, int Height) _size;

        public void NextPicture(int quads, int width, int height)
        {
            if (_textures.Length < quads)
            {
                int size = Math.Max(quads, _textures.Length * 2);
                Array.Resize(ref _textures, size);
                Array.Resize(ref _revisions, size);
                Array.Resize(ref _texelRevisions, size);
                Array.Resize(ref _corners, size * 4);
                Array.Resize(ref _entries, size);
                Array.Resize(ref _isLookKnown, size);
            }

            // Beyond this picture's quads none is the same, and none holds a texture.
            if (quads < _count)
                Array.Clear(_textures, quads, _count - quads);

            _count = quads;
            if (_size != (width, height))
                ForgetLooks();

            _size = (width, height);
        }

        public void ForgetLooks() => Array.Clear(_isLookKnown);

        public void LetGo()
        {
            Array.Clear(_textures, 0, _count);
            _count = 0;
        }

        public bool IsSame(int quad, Texture texture, ReadOnlySpan<Vertex> corners) =>
            ReferenceEquals(_textures[quad], texture)
            && MemoryMarshal.AsBytes(corners).SequenceEqual(MemoryMarshal.AsBytes(_corners.AsSpan(quad * 4, 4)))
            && IsSameTexels(ref _revisions[quad], _texelRevisions[quad], texture, corners);

        public bool IsLookKnown(int quad) => _isLookKnown[quad];

        public void KnowLook(int quad) => _isLookKnown[quad] = true;

        public ref Entry At(int quad) => ref _entries[quad];

        // A quad unlike the last of its index: its look is not known until a pass makes it.
        public void Take(int quad, Texture texture, ReadOnlySpan<Vertex> corners)
        {
            _textures[quad] = texture;
            _revisions[quad] = texture.Revision;
            _texelRevisions[quad] = texture.RevisionOf(corners);
            _isLookKnown[quad] = false;
            corners.CopyTo(_corners.AsSpan(quad * 4, 4));
        }
    }

    /// <summary>What a pass keeps of a quad: where it lies, whether the driver takes it for a rectangle, its age.</summary>
    private struct Look
    {
        public (int Left, int Top, int Right, int Bottom) Cells;
        public (int Left, int Top, int Right, int Bottom) Coarse;
        public (int Left, int Top, int Right, int Bottom) Near;
        public long Pixels;
        public bool IsRectangle;
        public int Age;

        // Where its corners lie, unrounded (everywhere for corners that are not numbers), and whether they make an
        // upright rectangle, whose pixels are those whose centres lie within, short of its right and bottom edges.
        public Vector2 Min;
        public Vector2 Max;
        public bool IsUpright;

        public static Look Of(ReadOnlySpan<Vertex> corners, int width, int height)
        {
            var bounds = BoundsOf(corners, width, height);
            var (min, max) = (corners[0].Position, corners[0].Position);
            for (int i = 1; i < 4; i++)
                (min, max) = (Vector2.Min(min, corners[i].Position), Vector2.Max(max, corners[i].Position));

            bool isNumbers = float.IsFinite(min.X + min.Y + max.X + max.Y);
            var (a, b, c, d) = (corners[0].Position, corners[1].Position, corners[2].Position, corners[3].Position);
            var near = Within(bounds.L - Tile, bounds.T - Tile, bounds.R + Tile, bounds.B + Tile, width, height);
            return new Look
            {
                Cells = CoverGrid.CellsOf(bounds, FineShift),
                Coarse = CoverGrid.CellsOf(bounds, CoarseShift),
                Near = CoverGrid.CellsOf(near, CoarseShift),
                Pixels = (long)(bounds.R - bounds.L) * (bounds.B - bounds.T),
                IsRectangle = IsRectangleToTheDriver(corners),
                Min = isNumbers ? min : new Vector2(float.MinValue),
                Max = isNumbers ? max : new Vector2(float.MaxValue),
                IsUpright = isNumbers && IsUprightRectangle(a, b, c, d),
            };
        }

        private static bool IsUprightRectangle(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
            ((a.X == b.X && c.X == d.X && a.Y == d.Y && b.Y == c.Y) ||
                (a.Y == b.Y && c.Y == d.Y && a.X == d.X && b.X == c.X)) && a != c && b != d;

        /// <summary>Where a quad lies, as <see cref="Of"/> tells it, and no more: its cells and its pixels.</summary>
        public static ((int Left, int Top, int Right, int Bottom) Cells, long Pixels) Place(
            ReadOnlySpan<Vertex> corners, int width, int height)
        {
            var bounds = BoundsOf(corners, width, height);
            return (CoverGrid.CellsOf(bounds, FineShift), (long)(bounds.R - bounds.L) * (bounds.B - bounds.T));
        }

        // Rounded out, a pixel wider on each side; also for corners beyond any screen or not numbers at all, which are
        // taken to cover it whole.
        private static (int L, int T, int R, int B) BoundsOf(ReadOnlySpan<Vertex> corners, int width, int height)
        {
            var (min, max) = (corners[0].Position, corners[0].Position);
            for (int i = 1; i < 4; i++)
                (min, max) = (Vector2.Min(min, corners[i].Position), Vector2.Max(max, corners[i].Position));

            return Within(
                MathF.Floor(min.X) - 1, MathF.Floor(min.Y) - 1, MathF.Ceiling(max.X) + 1, MathF.Ceiling(max.Y) + 1,
                width, height);
        }

        private static (int L, int T, int R, int B) Within(
            float left, float top, float right, float bottom, int width, int height)
        {
            int l = left >= 0 ? (int)MathF.Min(left, width) : 0;
            int t = top >= 0 ? (int)MathF.Min(top, height) : 0;
            int r = right <= width ? (int)MathF.Max(right, 0) : width;
            int b = bottom <= height ? (int)MathF.Max(bottom, 0) : height;
            return r > l && b > t ? (l, t, r, b) : default;
        }

        // Corners that share x and y to the bit, and texture places and colours that change by the very same amounts
        // along opposite sides.
        internal static bool IsRectangleToTheDriver(ReadOnlySpan<Vertex> q)
        {
            var (a, b, c, d) = (q[0].Position, q[1].Position, q[2].Position, q[3].Position);
            bool sides = (a.X == b.X && c.X == d.X && a.Y == d.Y && b.Y == c.Y) ||
                (a.Y == b.Y && c.Y == d.Y && a.X == d.X && b.X == c.X);
            return sides && a != c && b != d
                && q[0].Uv - q[3].Uv == q[1].Uv - q[2].Uv && q[0].Uv - q[1].Uv == q[3].Uv - q[2].Uv
                && Steps(q[0].Color, q[3].Color) == Steps(q[1].Color, q[2].Color)
                && Steps(q[0].Color, q[1].Color) == Steps(q[3].Color, q[2].Color);
        }

        private static (int, int, int, int) Steps(uint from, uint to) =>
            ((int)(to & 0xFF) - (int)(from & 0xFF), (int)((to >> 8) & 0xFF) - (int)((from >> 8) & 0xFF),
                (int)((to >> 16) & 0xFF) - (int)((from >> 16) & 0xFF), (int)(to >> 24) - (int)(from >> 24));
    }

    /// <summary>
    /// The places of the quads marked in a grid, for the closer look where a quad's cells meet marked ones: two upright
    /// rectangles share no pixel unless they overlap, as two that only meet along an edge do not; other quads may
    /// share one wherever their bounds come within a little of each other. Past <see cref="Most"/> places it takes
    /// every quad in marked cells to meet one, as the grid alone does.
    /// </summary>
    private sealed class Places
    {
        private const int Most = 256;

        // Beyond the driver's rounding of the corners to its grid.
        private const float Near = 1f / 32;

        private readonly Vector2[] _min = new Vector2[Most];
        private readonly Vector2[] _max = new Vector2[Most];
        private readonly bool[] _isUpright = new bool[Most];
        private int _count;

        public int Count => _count;

        public void Begin() => _count = 0;

        public void Add(in Look look)
        {
            if (_count < Most)
                (_min[_count], _max[_count], _isUpright[_count]) = (look.Min, look.Max, look.IsUpright);

            if (_count <= Most)
                _count++;
        }

        public bool Meets(in Look look)
        {
            if (_count > Most)
                return true;

            var (min, max) = (look.Min, look.Max);
            for (int i = 0; i < _count; i++)
            {
                if (look.IsUpright && _isUpright[i])
                {
                    if (min.X < _max[i].X && _min[i].X < max.X && min.Y < _max[i].Y && _min[i].Y < max.Y)
                        return true;
                }
                else if (min.X <= _max[i].X + Near && _min[i].X <= max.X + Near && min.Y <= _max[i].Y + Near
                         && _min[i].Y <= max.Y + Near)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// The screen in cells, a bit each: marked where quads drawn over the copy may touch, so that a quad that lies in
    /// no marked cell meets none of them.
    /// </summary>
    private sealed class CoverGrid(int shift)
    {
        private ulong[] _bits = [];
        private int _words;
        private int _rows;

        public void Begin(int width, int height)
        {
            _words = (((width + (1 << shift) - 1) >> shift) + 63) / 64;
            _rows = (height + (1 << shift) - 1) >> shift;
            if (_bits.Length < _words * _rows)
                _bits = new ulong[_words * _rows];
            else
                Array.Clear(_bits, 0, _words * _rows);
        }

        /// <summary>The cells of a rectangle of pixels, rounded out.</summary>
        public static (int Left, int Top, int Right, int Bottom) CellsOf(
            (int L, int T, int R, int B) pixels, int shift) =>
            pixels.R > pixels.L
                ? (pixels.L >> shift, pixels.T >> shift, ((pixels.R - 1) >> shift) + 1, ((pixels.B - 1) >> shift) + 1)
                : default;

        public void Mark((int Left, int Top, int Right, int Bottom) cells)
        {
            int only = cells.Left >> 6;
            if (only == (cells.Right - 1) >> 6)
            {
                // Most quads' cells lie within one word of each row.
                ulong mask = Mask(cells, only);
                for (int at = (cells.Top * _words) + only, end = cells.Bottom * _words; at < end; at += _words)
                    _bits[at] |= mask;

                return;
            }

            for (int row = cells.Top; row < cells.Bottom; row++)
            {
                for (int word = cells.Left >> 6; word <= (cells.Right - 1) >> 6; word++)
                    _bits[(row * _words) + word] |= Mask(cells, word);
            }
        }

        public bool Covers((int Left, int Top, int Right, int Bottom) cells)
        {
            int only = cells.Left >> 6;
            if (only == (cells.Right - 1) >> 6)
            {
                ulong mask = Mask(cells, only);
                for (int at = (cells.Top * _words) + only, end = cells.Bottom * _words; at < end; at += _words)
                {
                    if ((_bits[at] & mask) != 0)
                        return true;
                }

                return false;
            }

            for (int row = cells.Top; row < cells.Bottom; row++)
            {
                for (int word = cells.Left >> 6; word <= (cells.Right - 1) >> 6; word++)
                {
                    if ((_bits[(row * _words) + word] & Mask(cells, word)) != 0)
                        return true;
                }
            }

            return false;
        }

        // The bits of a word that lie within the cells' columns.
        private static ulong Mask((int Left, int Top, int Right, int Bottom) cells, int word)
        {
            int from = Math.Max(cells.Left - (word * 64), 0);
            int to = Math.Min(cells.Right - (word * 64), 64);
            ulong upTo = to == 64 ? ulong.MaxValue : (1UL << to) - 1;
            return upTo & ~((1UL << from) - 1);
        }
    }
}
