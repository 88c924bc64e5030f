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
    private readonly List<Outcome> _outcomes = [];
    private Vector2 _lastScreenSize;

    // Whether the outcomes belong to the notes kept, which they only do once two lists in a row were noted alike: the
    // batches are copied only where a repeat is likely.
    private bool _hasOutcomes;

    // Whether the hiding about to run may be kept, as it found the notes as they were last; else the notes are kept.
    private bool _isKeeping;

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
            foreach (var outcome in _outcomes)
                outcome.Batch.Take(outcome.After);

            return WasRepeated = true;
        }

        WasRepeated = false;
        _hasOutcomes = false;
        _isKeeping = isNotedAlike;
        if (!isNotedAlike)
            return false;

        // The batches that hiding may change, as they are before it.
        int count = 0;
        foreach (var covered in _covered)
            count = Note(covered.Batch, count);

        foreach (var vanishing in _vanishing)
            count = Note(vanishing.Batch, count);

        _outcomes.RemoveRange(count, _outcomes.Count - count);
        return false;
    }

    // After the cuts: the batches as hiding left them, where the notes were found alike, or else the notes, which
    // change places with the last ones, as a busy screen's change every frame.
    private void KeepHidingOutcome()
    {
        if (!_isKeeping)
        {
            (_covered, _lastCovered) = (_lastCovered, _covered);
            (_vanishing, _lastVanishing) = (_lastVanishing, _vanishing);
            (_hiders, _lastHiders) = (_lastHiders, _hiders);
            _lastScreenSize = _screenSize;
            return;
        }

        foreach (var outcome in _outcomes)
            outcome.TakeAfter();

        _hasOutcomes = true;
        _isKeeping = false;
    }

    private bool OutcomesFit()
    {
        foreach (var outcome in _outcomes)
        {
            if (!outcome.IsBefore())
                return false;
        }

        return true;
    }

    private int Note(DrawBatch batch, int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (ReferenceEquals(_outcomes[i].Batch, batch))
                return count;
        }

        if (count == _outcomes.Count)
            _outcomes.Add(new Outcome());

        _outcomes[count].TakeBefore(batch);
        return count + 1;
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

        public ReadOnlySpan<Vertex> After => _after.AsSpan(0, _afterLength);

        public void TakeBefore(DrawBatch batch)
        {
            Batch = batch;
            _beforeLength = Copy(batch, ref _before);
        }

        public void TakeAfter() => _afterLength = Copy(Batch, ref _after);

        // The same bytes: a repeat must draw what the cuts would, to the bit.
        public bool IsBefore() =>
            MemoryMarshal.AsBytes(Batch.Vertices.AsSpan(0, Batch.QuadCount * 4))
                .SequenceEqual(MemoryMarshal.AsBytes(_before.AsSpan(0, _beforeLength)));

        private static int Copy(DrawBatch batch, ref Vertex[] into)
        {
            int length = batch.QuadCount * 4;
            if (into.Length < length)
                into = new Vertex[Math.Max(length, into.Length * 2)];

            batch.Vertices.AsSpan(0, length).CopyTo(into);
            return length;
        }
    }
}
