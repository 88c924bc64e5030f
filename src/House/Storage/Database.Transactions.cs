namespace House.Storage;

public sealed partial class Database
{
    private List<Action> _afterCommit = [];
    private int _depth;

    /// <summary>
    /// Runs work that may change its mind. When it returns false or throws, its writes are undone and the messages
    /// that it sent are dropped; the enclosing transaction goes on. State in memory is not undone.
    /// </summary>
    public bool Attempt(Func<bool> work)
    {
        var heldBefore = _afterCommit.Count;
        var kept = false;
        Execute($"SAVEPOINT work");
        _depth++;
        try
        {
            if (!work())
                return false;

            Execute($"RELEASE work");
            kept = true;
        }
        finally
        {
            _depth--;
            if (!kept)
                RollBack(heldBefore);
        }

        if (_depth == 0)
            ReleaseHeld();

        return true;
    }

    /// <summary>Holds an effect on the outside world back until the writes made so far are safe.</summary>
    public void AfterCommit(Action effect)
    {
        if (_depth == 0)
            effect();
        else
            _afterCommit.Add(effect);
    }

    /// <summary>The base runs every message, web call and timer through this, so features need not.</summary>
    internal void Transact(Action work) => Attempt(() =>
    {
        work();
        return true;
    });

    internal T Transact<T>(Func<T> work)
    {
        T result = default!;
        Transact(() =>
        {
            result = work();
        });
        return result;
    }

    private void RollBack(int heldBefore)
    {
        _afterCommit.RemoveRange(heldBefore, _afterCommit.Count - heldBefore);

        // After some failures, a full disk among them, SQLite has already ended the transaction by itself.
        if (SQLitePCL.raw.sqlite3_get_autocommit(_connection.Handle) != 0)
            return;

        Execute($"ROLLBACK TO work");
        Execute($"RELEASE work");
    }

    private void ReleaseHeld()
    {
        var effects = _afterCommit;
        _afterCommit = [];
        foreach (var effect in effects)
            effect();
    }
}
