/*
 * Counts ended tasks against totals, for the whole run and for the current priority, whose two
 * counters TaskAggregator sets anew at each priority.
 */
namespace Game.Core;

/// <summary>The counters of a <see cref="TaskAggregator"/>, which all its tasks share.</summary>
public sealed class TaskAggregatorProgress
{
    public int NumTaskToExecuteAtCurrPriority { get; set; }

    public int NumTaskExecutedAtCurrPriority { get; set; }

    public int NumTaskToExecute { get; set; }

    public int NumTaskExecuted { get; set; }

    public bool IsCurrPriorityDone => NumTaskExecutedAtCurrPriority == NumTaskToExecuteAtCurrPriority;

    public bool IsAllDone => NumTaskExecuted == NumTaskToExecute;

    /// <summary>
    /// The cast avoids integer division: 1 of 4 gives 0.25, not 0.
    /// </summary>
    public float Progress => NumTaskToExecute <= 0 ? 1 : (float)NumTaskExecuted / NumTaskToExecute;
}
