namespace House.Storage;

public sealed partial class Database
{
    private List<Action> _afterCommit = [];
    private readonly List<(object Key, Action Work)> _beforeCommit = [];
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
        var dueBefore = _beforeCommit.Count;
        var level = ++_depth;
        var kept = false;
        try
        {
            if (!work())
                return false;

            if (level == 1)
                RunBeforeCommit();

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
            {
                _beforeCommit.RemoveRange(dueBefore, _beforeCommit.Count - dueBefore);
                RollBack(level, heldBefore);
            }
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

    /// <summary>
    /// Runs work once at the end of the step under way (a message, a web call or a timer), as the last of the step and
    /// inside its transaction, however often it is asked for under the same key: for what sums up many changes, such
    /// as a list that each of them alters. Work asked for by an attempt that gives up is dropped with it.
    /// </summary>
    public void BeforeCommit(object key, Action work)
    {
        if (_depth == 0)
            work();
        else if (!_beforeCommit.Exists(due => due.Key.Equals(key)))
            _beforeCommit.Add((key, work));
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

    // What the work asks for in turn runs too, and before the commit.
    private void RunBeforeCommit()
    {
        while (_beforeCommit.Count > 0)
        {
            var (_, work) = _beforeCommit[0];
            _beforeCommit.RemoveAt(0);
            work();
        }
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
