using Engine;
using House;
using Wire;

namespace Tools.Driving;

/// <summary>How a host that runs a client and a house on one clock waits, on their own signals, for them to come to rest.</summary>
public static class Settling
{
    /// <summary>
    /// Blocks until what keeps the two from rest has moved: the client's background work has ended, the house's game
    /// thread has run dry, or a frame between them has been counted. Returns at once if none of them is under way.
    /// </summary>
    /// <param name="moved">What <see cref="Traffic.Movements"/> was when the two were last found unsettled.</param>
    public static void AwaitMove(HouseServer? house, long moved, TimeSpan patience)
    {
        if (InFlight.Count != 0)
            InFlight.WaitUntilNone(patience);
        else if (house is { IsIdle: false })
            house.WaitUntilIdle(patience);
        else
            Traffic.WaitForMovement(moved, patience);
    }

    /// <summary>Blocks until the two are settled; false if patience ran out first.</summary>
    public static bool WaitUntil(Func<bool> isSettled, HouseServer? house, TimeSpan patience)
    {
        long start = TimeProvider.System.GetTimestamp();
        for (long moved = Traffic.Movements; !isSettled(); moved = Traffic.Movements)
        {
            var left = patience - TimeProvider.System.GetElapsedTime(start);
            if (left <= TimeSpan.Zero)
                return false;

            AwaitMove(house, moved, left);
        }

        return true;
    }
}
