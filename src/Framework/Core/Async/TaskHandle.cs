namespace Game.Core;

/// <summary>What a task of a <see cref="TaskAggregator"/> reports its end through.</summary>
public sealed class TaskHandle
{
    private readonly TaskAggregator.Task _rawTask;

    internal TaskHandle(TaskAggregator.Task task) => _rawTask = task;

    public TaskState State => _rawTask.State;

    public int NumTaskToExecute => _rawTask.AggregatorProgress.NumTaskToExecute;

    public int NumTaskExecuted => _rawTask.AggregatorProgress.NumTaskExecuted;

    public float Progress => _rawTask.AggregatorProgress.Progress;

    /// <summary>Reports the task's end; only the first call counts.</summary>
    public void Done() => _rawTask.Finish();
}
