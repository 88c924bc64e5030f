namespace Engine;

/// <summary>
/// The collections that the game asks for when it lets much go. They run beside the frames: one that blocks stops the
/// game for tens of milliseconds on a large heap, a stutter the player sees at every change of screen.
/// </summary>
public static class Collection
{
    /// <summary>Starts a full collection in the background, and returns at once.</summary>
    public static void StartInBackground() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
}
