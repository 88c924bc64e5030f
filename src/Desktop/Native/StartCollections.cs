using System.Runtime;

namespace Desktop.Native;

/// <summary>
/// Holds the collector back while the game starts, up to the switch to the login. The start allocates about 90 MB,
/// most of which lives (bundles, pictures, layouts, tables), and its collections came as the young generations
/// filled: one in the first frame and five or six over the system panels, the design tables and the login's loads,
/// each copying what lived and pausing a frame, 110-140 ms in all. Held, the first collection comes as the login
/// loads, before it takes clicks, and copies what lives once, about 60 ms.
/// </summary>
internal static class StartCollections
{
    // Enough for the start with room to spare on a slow machine; past it the runtime collects, and the hold is over.
    private const long Budget = 240L << 20;

    private static int _isHeld;

    /// <summary>Holds the collections back, once a process; where the runtime cannot, nothing changes.</summary>
    public static void Hold()
    {
        try
        {
            if (GC.TryStartNoGCRegion(Budget))
                _isHeld = 1;
        }
        catch (Exception refused) when (refused is ArgumentOutOfRangeException or InvalidOperationException)
        {
            // A runtime of other sizes, or one already holding: the start collects as it fills.
        }
    }

    /// <summary>Lets the collector run as it will again. Any thread; more than once does nothing.</summary>
    public static void Release()
    {
        if (Interlocked.Exchange(ref _isHeld, 0) == 0 || GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return;

        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // The budget was spent, or a collection was asked for: the hold ended by itself.
        }
    }
}
