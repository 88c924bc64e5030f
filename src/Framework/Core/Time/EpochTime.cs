namespace Game.Core;

/// <summary>The device's own clock, not corrected by the server's.</summary>
public static class EpochTime
{
    /// <summary>Seconds, with their fraction, since 1970-01-01 00:00 UTC.</summary>
    /// <remarks>
    /// Read in universal time: a turn into the device's zone, which the difference undoes, would cost a look at the zone
    /// on every read, and countdowns read it every frame.
    /// </remarks>
    public static double Current => (Clock.Provider.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalSeconds;
}
