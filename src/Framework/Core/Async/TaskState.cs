namespace Game.Core;

/// <summary>How far a task of a <see cref="TaskAggregator"/> has come.</summary>
public enum TaskState
{
    NotExecuted = 0,
    Executing = 1,
    Executed = 2,
}
