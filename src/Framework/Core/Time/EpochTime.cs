namespace Game.Core;

/// <summary>The device's own clock, not corrected by the server's.</summary>
public static class EpochTime
{
    /// <summary>Seconds, with their fraction, since 1970-01-01 00:00 UTC.</summary>
    public static double Current => (Clock.Wall - DateTimeOffset.UnixEpoch).TotalSeconds;
}
