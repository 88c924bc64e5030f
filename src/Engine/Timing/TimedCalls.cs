/*
 * Keeps the scheduled calls in one list, in the order they were added. Add stores an absolute due
 * time, Cancel only marks entries as over, and RunDue makes the due calls and then removes the
 * marked entries. Because marking leaves the list's length alone, a call made by RunDue may itself
 * add or cancel.
 */
namespace Engine;

/// <summary>The delayed and repeating calls of all components.</summary>
internal sealed class TimedCalls
{
    private readonly List<Entry> _entries = [];

    public void Add(Component owner, string method, float delay, float period)
    {
        // A wrong name fails where it was written, not when it falls due.
        NamedMethod.Require(owner.GetType(), method, argument: null);
        if (!owner.IsDying)
            _entries.Add(new Entry(owner, method, period) { Due = Clock.Time + delay });
    }

    public void Cancel(Component owner, string? method)
    {
        foreach (var entry in _entries)
            entry.IsOver |= entry.Matches(owner, method);
    }

    public bool IsPending(Component owner, string? method)
    {
        foreach (var entry in _entries)
        {
            if (entry.Matches(owner, method))
                return true;
        }

        return false;
    }

    public void RunDue()
    {
        // The count is taken once, so a call added during this pass waits for the next one, even
        // with no delay.
        for (int i = 0, count = _entries.Count; i < count; i++)
        {
            var entry = _entries[i];
            if (entry.IsOver || entry.Due > Clock.Time)
                continue;

            entry.IsOver = entry.Period <= 0;
            // Missed periods are not replayed: due at 1.0 with period 0.5 but run at 3.0, the
            // entry is next due at 3.0, not 1.5.
            entry.Due = Math.Max(entry.Due + entry.Period, Clock.Time);
            entry.Owner.Call(entry.Method);
        }

        _entries.RemoveAll(static entry => entry.IsOver);
    }

    private sealed record Entry(Component Owner, string Method, float Period)
    {
        public double Due { get; set; }

        public bool IsOver { get; set; }

        public bool Matches(Component owner, string? method) =>
            !IsOver && ReferenceEquals(Owner, owner) && (method is null || method == Method);
    }
}
