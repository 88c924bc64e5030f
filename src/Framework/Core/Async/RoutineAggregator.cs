namespace Game.Core;

/// <summary>
/// Runs routines by priority, lowest first; those of one priority advance together, a step a frame. What a routine
/// yields is not waited for, so it must poll its own conditions. An aggregator runs once.
/// </summary>
public sealed class RoutineAggregator
{
    private readonly SortedDictionary<int, List<IEnumerator>> _priorityRoutines = [];

    public bool IsExecuting { get; private set; }

    public bool IsExecuted { get; private set; }

    public int NumRoutineToExecute { get; private set; }

    public int NumRoutineExecuted { get; private set; }

    /// <summary>The share of the routines that have finished; 1 when there are none.</summary>
    public float Progress => NumRoutineToExecute == 0 ? 1 : (float)NumRoutineExecuted / NumRoutineToExecute;

    /// <summary>Ignored once the run has started.</summary>
    public void AddRoutine(IEnumerator routine, int priority)
    {
        if (IsExecuting || IsExecuted)
            return;

        _priorityRoutines.TryAdd(priority, []);
        _priorityRoutines[priority].Add(routine);
        NumRoutineToExecute++;
    }

    public IEnumerator ExecuteAll()
    {
        if (IsExecuting || IsExecuted)
            yield break;

        IsExecuting = true;
        foreach (var routines in _priorityRoutines.Values)
        {
            while (StepAll(routines))
                yield return null;
        }

        IsExecuting = false;
        IsExecuted = true;
    }

    /// <summary>Steps each routine once and drops those that finish; true while any is left.</summary>
    private bool StepAll(List<IEnumerator> routines)
    {
        foreach (var routine in routines.ToArray())
        {
            if (routine.MoveNext())
                continue;

            routines.Remove(routine);
            NumRoutineExecuted++;
        }

        return routines.Count > 0;
    }
}
