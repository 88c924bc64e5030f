/*
 * Shuffles a list in place, swapping the last open slot with a random one up to and including
 * itself.
 */
namespace Game.Project.Derby;

/// <summary>Small helpers of the race.</summary>
public static class QV_ScriptTool
{
    public static void Shuffle<T>(List<T> list)
    {
        var random = new Random();
        for (int n = list.Count; n > 1; n--)
        {
            int k = random.Next(n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }
}
