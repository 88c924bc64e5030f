namespace House.Storage;

public sealed partial class Database
{
    private List<Action> _afterCommit = [];
    private int _depth;

    // How many of the attempts under way have opened their savepoint. One opens it just before its first statement,
    // so that work which reads and writes nothing, as most rounds of the timers, costs no statement at all.
    private int _opened;

    /// <summary>
    /// Runs work that may change its mind. When it returns false or throws, its writes are undone and the messages
    /// that it sent are dropped; the enclosing transaction goes on. State in memory is not undone.
    /// </summary>
    public bool Attempt(Func<bool> work)
    {
        var heldBefore = _afterCommit.Count;
        var level = ++_depth;
        var kept = false;
        try
        {
            if (!work())
                return false;

            if (_opened == level)
            {
                Command($"RELEASE work").ExecuteNonQuery();
                _opened--;
            }

            kept = true;
        }
        finally
        {
            _depth--;
            if (!kept)
                RollBack(level, heldBefore);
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

    private void RollBack(int level, int heldBefore)
    {
        _afterCommit.RemoveRange(heldBefore, _afterCommit.Count - heldBefore);
        if (_opened < level)
            return;

        // The enclosing attempts keep their savepoints to release; a lost one then fails them in turn.
        _opened = level - 1;

        // After some failures, a full disk among them, SQLite has already ended the transaction by itself.
        if (SQLitePCL.raw.sqlite3_get_autocommit(_connection.Handle) != 0)
            return;

        Command($"ROLLBACK TO work").ExecuteNonQuery();
        Command($"RELEASE work").ExecuteNonQuery();
    }

    // A savepoint outside a transaction begins one.
    private void OpenSavepoints()
    {
        while (_opened < _depth)
        {
            Command($"SAVEPOINT work").ExecuteNonQuery();
            _opened++;
        }
    }

    private void ReleaseHeld()
    {
        var effects = _afterCommit;
        _afterCommit = [];
        foreach (var effect in effects)
            effect();
    }
}
