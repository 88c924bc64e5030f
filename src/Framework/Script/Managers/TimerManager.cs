/*
 * Drives a list of entries from one repeating call to Run, which OnStart sets up. Adding,
 * stopping, resuming and removing only change the list or an entry's flags. Run heeds the flags on
 * its passes and drops deleted entries at the end of each.
 */
namespace BrimLua.Framework;

/// <summary>Calls its entries at a fixed interval.</summary>
public sealed class TimerManager : Manager
{
    private readonly List<TimerInfo> _entries = [];

    /// <summary>In seconds. Writing it does not change a timer that is running.</summary>
    public float Interval { get; set; }

    public void StartTimer(float value)
    {
        Interval = value;
        StopTimer();
        CallEvery(nameof(Run), first: 0, value);
    }

    public void StopTimer() => CancelCall(nameof(Run));

    public void AddTimerEvent(TimerInfo info)
    {
        if (!_entries.Contains(info))
            _entries.Add(info);
    }

    public void RemoveTimerEvent(TimerInfo info) => Listed(info)?.delete = true;

    public void StopTimerEvent(TimerInfo info) => Listed(info)?.stop = true;

    public void ResumeTimerEvent(TimerInfo info) => Listed(info)?.stop = false;

    protected override void OnStart() => StartTimer(AppConst.TimerInterval);

    private TimerInfo? Listed(TimerInfo info) => _entries.Contains(info) ? info : null;

    private void Run()
    {
        // The copy lets TimerUpdate add entries during the loop; the lazy filter still sees flags
        // set earlier in the same pass.
        foreach (var entry in _entries.ToArray().Where(entry => !entry.delete && !entry.stop))
        {
            entry.target.TimerUpdate();
            entry.tick++;
        }

        _entries.RemoveAll(entry => entry.delete);
    }
}
