namespace Engine;

/// <summary>
/// The collections that the game asks for when it lets much go. They run beside the frames: one that blocks stops the
/// game for tens of milliseconds on a large heap, a stutter the player sees at every change of screen.
/// </summary>
public static class Collection
{
    private static readonly CollectionRequests Requests = new(new RuntimeCollector());

    /// <summary>Starts a full collection in the background, now or once it can run so, and returns at once.</summary>
    public static void StartInBackground() => Requests.Ask();

    /// <summary>Starts the collection that waits, once it can run in the background. Once a frame.</summary>
    internal static void StartIfDue() => Requests.StartIfDue();
}
