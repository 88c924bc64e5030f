namespace Game.Core;

/// <summary>Real time since a restart, by the engine's clock; 0 before the first.</summary>
public sealed class GameStopwatch
{
    private double? _startedAt;

    public long ElapsedMilliseconds => (long)((Clock.Real - _startedAt ?? 0) * 1000);

    public void Restart() => _startedAt = Clock.Real;
}
