namespace Game.Core;

/// <summary>How one trace point is recorded. The default is "not at all".</summary>
public readonly record struct TraceMode(bool IsEnabled, bool SendsNow, bool LogsTime, bool LogsParams)
{
    /// <param name="enable">0 is not recorded, 1 is recorded, 2 is also sent at once.</param>
    /// <param name="time">An odd mode records the time; a mode below 2 records the parameters.</param>
    public static TraceMode From(int enable, int time) => new(enable != 0, enable == 2, time % 2 != 0, time < 2);
}
