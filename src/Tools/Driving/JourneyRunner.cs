/*
 * Runs one journey from start to finish and returns null or a report of what went wrong. Run sets
 * up the rig and player, plays, checks for leftover input locks, stops both sides and checks the
 * log. An exception from any of these steps goes to Explain while the rig still exists, so the
 * report can describe the screen.
 */
using Desktop.Windowing;

namespace Tools.Driving;

/// <summary>Plays a journey and explains its failure.</summary>
public static class JourneyRunner
{
    private const int RecentLines = 12;

    /// <summary>Plays it, in a window if there is a folder for pictures. Returns null, or what went wrong.</summary>
    public static string? Run(Journey journey, string? shotFolder = null, int seed = 1)
    {
        using var window = shotFolder == null ? null : NativeWindow.Open(WindowMode.Hidden);
        using var rig = new Rig(window, seed);
        var player = new Player(rig, shotFolder);
        try
        {
            journey.Play(rig, player);
            if (rig.IsClientRunning && !rig.Client.HasQuit && journey.EndsUnlocked)
                player.WaitUntil(() => InputLocks.Held().Count == 0, "no input lock is left", within: 5);

            // Client and house stop before the log is checked, so errors logged while they shut
            // down also fail the journey.
            rig.StopClient();
            rig.StopHouse();
            rig.Log.Check();
            return null;
        }
        catch (Exception failure)
        {
            return Explain(failure, rig, player);
        }
    }

    private static string Explain(Exception failure, Rig rig, Player player)
    {
        if (rig.IsClientRunning)
            player.SavePicture("failed");

        // Stack lines that mention the namespace of Rig are dropped, which leaves the calling code
        // outside the driving tools. Only a JourneyException is shortened this way; other
        // exceptions are printed whole.
        var place = failure.StackTrace!.Split('\n').Where(line => !line.Contains(typeof(Rig).Namespace!));
        return $"""
            {(failure is JourneyException ? $"{failure.Message}\n{string.Join('\n', place)}" : failure)}
            after:     {string.Join("; ", player.Steps.TakeLast(RecentLines))}
            {(rig.IsClientRunning ? ScreenReport.Describe() : "The client is not running.")}
            log:
              {string.Join("\n  ", rig.Log.Lines.TakeLast(RecentLines).Select(line => line.Split('\n')[0]))}
            """;
    }
}
