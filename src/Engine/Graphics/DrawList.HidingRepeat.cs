using System.Runtime.InteropServices;

namespace Engine;

// A screen that stays the same gathers the same list frame after frame, and hiding would cut it the same way each
// time: what it looks at is only the quads that it noted, the hiders and the batches that hold those quads. Where all
// of them are as they were in the last list, to the bit, the batches are given the last outcome in place of the cuts.
public sealed partial class DrawList
{
    private List<Covered> _lastCovered = [];
    private List<Vanishing> _lastVanishing = [];
    private List<Hider> _lastHiders = [];
    private Vector2 _lastScreenSize;

    // By the batches' places: each batch as hiding found it and left it, held at the batch's own length, so that
    // copies are made anew only when a batch grows.
    private readonly List<Outcome> _outcomes = [];

    // Whether the outcomes belong to the notes kept. They are taken unless the notes changed in the last list as well,
    // so that a screen that has come to rest repeats from its second list, and one whose notes change every frame,
    // as a busy screen's do, copies no batches.
    private bool _hasOutcomes;
    private bool _isTaking;
    private bool _isNotedAnew;
    private bool _wasNotedAnew;

    /// <summary>Whether the last list's outcome was given back in place of the cuts; for the tests.</summary>
    internal bool WasRepeated { get; private set; }

    // Gives the batches the last outcome if the list was noted as the last one was, and tells whether it did.
    private bool TryRepeatHiding()
    {
        bool isNotedAlike = _screenSize == _lastScreenSize && IsSame(_covered, _lastCovered)
            && IsSame(_vanishing, _lastVanishing)
            && MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(_hiders))
                .SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(_lastHiders)));
        if (isNotedAlike && _hasOutcomes && OutcomesFit())
        {
            foreach (var outcome in CollectionsMarshal.AsSpan(_outcomes)[.._batchCount])
            {
                if (outcome.IsNoted)
                    outcome.Batch.Take(outcome.After);
            }

            _wasNotedAnew = false;
            return WasRepeated = true;
        }

        WasRepeated = false;
        _hasOutcomes = false;
        _isNotedAnew = !isNotedAlike;
        _isTaking = isNotedAlike || !_wasNotedAnew;
        _wasNotedAnew = _isNotedAnew;

        // Room for every batch, whether it is taken now or not.
        while (_outcomes.Count < _batchCount)
            _outcomes.Add(new Outcome());

        var outcomes = CollectionsMarshal.AsSpan(_outcomes)[.._batchCount];
        for (int i = 0; i < outcomes.Length; i++)
            outcomes[i].Prepare(_batches[i]);

        if (!_isTaking)
            return false;

        // The batches that hiding may change, as they are before it.
        foreach (var covered in _covered)
            outcomes[covered.Batch.Place].IsNoted = true;

        foreach (var vanishing in _vanishing)
            outcomes[vanishing.Batch.Place].IsNoted = true;

        foreach (var outcome in outcomes)
        {
            if (outcome.IsNoted)
                outcome.TakeBefore();
        }

        return false;
    }

    // After the cuts: the notes, where they changed, which change places with the last ones rather than being copied,
    // and the batches as hiding left them.
    private void KeepHidingOutcome()
    {
        if (_isNotedAnew)
        {
            (_covered, _lastCovered) = (_lastCovered, _covered);
            (_vanishing, _lastVanishing) = (_lastVanishing, _vanishing);
            (_hiders, _lastHiders) = (_lastHiders, _hiders);
            _lastScreenSize = _screenSize;

            // Each list grows to what the other holds now, not in a later frame.
            _covered.EnsureCapacity(_lastCovered.Capacity);
            _vanishing.EnsureCapacity(_lastVanishing.Capacity);
            _hiders.EnsureCapacity(_lastHiders.Capacity);
        }

        if (!_isTaking)
            return;

        foreach (var outcome in CollectionsMarshal.AsSpan(_outcomes)[.._batchCount])
        {
            if (outcome.IsNoted)
                outcome.TakeAfter();
        }

        _hasOutcomes = true;
    }

    // The notes name the same batches as the last ones did, so the same batches are noted.
    private bool OutcomesFit()
    {
        if (_outcomes.Count < _batchCount)
            return false;

        foreach (var outcome in CollectionsMarshal.AsSpan(_outcomes)[.._batchCount])
        {
            if (outcome.IsNoted && !outcome.IsBefore())
                return false;
        }

        return true;
    }

    // Field by field, as a record's own comparison calls out for each of them: hundreds of notes a frame.
    private static bool IsSame(List<Covered> notes, List<Covered> last)
    {
        if (notes.Count != last.Count)
            return false;

        var now = CollectionsMarshal.AsSpan(notes);
        var then = CollectionsMarshal.AsSpan(last);
        for (int i = 0; i < now.Length; i++)
        {
            if (!ReferenceEquals(now[i].Batch, then[i].Batch) || now[i].Quad != then[i].Quad
                || now[i].Number != then[i].Number)
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsSame(List<Vanishing> notes, List<Vanishing> last)
    {
        if (notes.Count != last.Count)
            return false;

        var now = CollectionsMarshal.AsSpan(notes);
        var then = CollectionsMarshal.AsSpan(last);
        for (int i = 0; i < now.Length; i++)
        {
            if (!ReferenceEquals(now[i].Batch, then[i].Batch) || now[i].Quad != then[i].Quad
                || now[i].Number != then[i].Number || now[i].Min != then[i].Min || now[i].Max != then[i].Max)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A batch that hiding may change, as it was before and after.</summary>
    private sealed class Outcome
    {
        private Vertex[] _before = [];
        private Vertex[] _after = [];
        private int _beforeLength;
        private int _afterLength;

        public DrawBatch Batch { get; private set; } = null!;

        /// <summary>Whether a noted quad lies in the batch.</summary>
        public bool IsNoted { get; set; }

        public ReadOnlySpan<Vertex> After => _after.AsSpan(0, _afterLength);

        public void Prepare(DrawBatch batch)
        {
            Batch = batch;
            IsNoted = false;
            Fit(ref _before, batch.Vertices.Length);
            Fit(ref _after, batch.Vertices.Length);
        }

        public void TakeBefore() => _beforeLength = Copy(Batch, ref _before);

        public void TakeAfter() => _afterLength = Copy(Batch, ref _after);

        // The same bytes: a repeat must draw what the cuts would, to the bit.
        public bool IsBefore() =>
            MemoryMarshal.AsBytes(Batch.Vertices.AsSpan(0, Batch.QuadCount * 4))
                .SequenceEqual(MemoryMarshal.AsBytes(_before.AsSpan(0, _beforeLength)));

        private static int Copy(DrawBatch batch, ref Vertex[] into)
        {
            int length = batch.QuadCount * 4;
            Fit(ref into, length);
            batch.Vertices.AsSpan(0, length).CopyTo(into);
            return length;
        }

        private static void Fit(ref Vertex[] vertices, int length)
        {
            if (vertices.Length < length)
                vertices = new Vertex[Math.Max(length, vertices.Length * 2)];
        }
    }
}
