/*
 * Queues the priorities and starts the tasks of one priority in a single pass. ExecuteAll calls
 * Advance, which runs the tasks; a task ends when its TaskHandle calls Task.Finish, whose event
 * reaches OnTaskEnded, and the last end of a priority calls Advance again. An empty queue leads to
 * Finish and the caller's callback. Tasks must be added before ExecuteAll, and one that never
 * reports its end holds up the run.
 */
namespace Game.Core;

/// <summary>
/// Runs callback-style tasks by priority, lowest first: all of one priority start at once, and the next priority
/// starts when each has reported its end. An aggregator runs once.
/// </summary>
public sealed class TaskAggregator
{
    private readonly TaskAggregatorProgress _progress = new();
    private readonly SortedDictionary<int, List<Task>> _priorityTasks = [];
    private Queue<int> _priorityQueue = [];
    private CbExecuteAllTasks? _cb;
    private object?[] _cbArgs = [];

    public delegate void TaskFunc(TaskHandle handle, object?[] args);

    public delegate void CbExecuteAllTasks(object?[] args);

    public bool IsExecuting { get; private set; }

    public bool IsExecuted { get; private set; }

    /// <summary>Ignored once the run has started.</summary>
    public void AddTaskToExecute(TaskFunc func, int priority, params object?[] args)
    {
        if (IsExecuting || IsExecuted)
            return;

        _priorityTasks.TryAdd(priority, []);
        _priorityTasks[priority].Add(new Task(_progress, func, args));
        _progress.NumTaskToExecute++;
    }

    /// <summary>Starts the run; the callback gets its arguments back when every task has ended.</summary>
    public void ExecuteAll(CbExecuteAllTasks? cb, params object?[] args)
    {
        if (IsExecuting || IsExecuted)
            return;

        IsExecuting = true;
        _cb = cb;
        _cbArgs = args;
        // The sorted map hands out its keys in ascending order, so priorities 5, 1 and 3 run as 1,
        // 3, 5.
        _priorityQueue = new Queue<int>(_priorityTasks.Keys);
        Advance();
    }

    private void Advance()
    {
        if (!_priorityQueue.TryDequeue(out var priority))
        {
            Finish();
            return;
        }

        var tasks = _priorityTasks[priority];
        // Both counters are set before any task starts, because a task may end inside Execute:
        // with three tasks, the first such end counts 1 of 3 and does not advance.
        _progress.NumTaskToExecuteAtCurrPriority = tasks.Count;
        _progress.NumTaskExecutedAtCurrPriority = 0;
        foreach (var task in tasks)
        {
            task.RegisterTaskEventHandler(OnTaskEnded);
            task.Execute();
        }
    }

    private void OnTaskEnded(Task task)
    {
        task.DeregisterTaskEventHandler(OnTaskEnded);
        _progress.NumTaskExecutedAtCurrPriority++;
        _progress.NumTaskExecuted++;
        if (_progress.IsCurrPriorityDone)
            Advance();
    }

    private void Finish()
    {
        // The flags change before the callback, which therefore already sees a finished run.
        IsExecuting = false;
        IsExecuted = true;
        try
        {
            _cb?.Invoke(_cbArgs);
        }
        catch (Exception failure)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "Failed to invoke user callback: {0}", failure);
        }
    }

    /// <summary>One piece of work with its arguments.</summary>
    internal sealed class Task(TaskAggregatorProgress progress, TaskFunc func, object?[] args)
    {
        private event Action<Task>? TaskEvent;

        public TaskAggregatorProgress AggregatorProgress => progress;

        public TaskState State { get; private set; }

        public void RegisterTaskEventHandler(Action<Task> handler) => TaskEvent += handler;

        public void DeregisterTaskEventHandler(Action<Task> handler) => TaskEvent -= handler;

        public void Execute()
        {
            // Set before the call, so that Finish accepts a Done made from within func.
            State = TaskState.Executing;
            func(new TaskHandle(this), args);
        }

        public void Finish()
        {
            // A repeated report stops here; counted twice, it could start the next priority early.
            if (State != TaskState.Executing)
                return;

            State = TaskState.Executed;
            TaskEvent?.Invoke(this);
        }
    }
}
