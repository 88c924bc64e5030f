namespace Engine;

/// <summary>
/// Full collections asked for, started as soon as the collector runs them beside the frames. While nothing has grown
/// old it does not: the oldest generation is empty in the first seconds of a process, and a full collection then is
/// one of the young generations that stops every thread while it copies what lives into the oldest (at the switch
/// to the prelogin, the first that the game asks for, 16–33 ms of a frame, and the next, five frames later, ran
/// beside them). Such a request waits, as a single one however often it is made, for a collection of the young
/// generations to move something into the oldest; the runtime makes those when they fill, whatever is asked.
/// </summary>
internal sealed class CollectionRequests(ICollector collector)
{
    private readonly Lock _gate = new();
    private bool _isWaiting;
    private int _youngSeen;

    public void Ask()
    {
        lock (_gate)
        {
            if (collector.HasOldObjects)
            {
                _isWaiting = false;
                collector.StartFull();
            }
            else if (!_isWaiting)
            {
                _isWaiting = true;
                _youngSeen = collector.YoungCollections;
            }
        }
    }

    /// <summary>Starts the waiting request once a collection of the young generations has left something old.</summary>
    public void StartIfDue()
    {
        if (!Volatile.Read(ref _isWaiting))
            return;

        lock (_gate)
        {
            // Only a collection can make anything old, so the oldest generation is looked at only after one.
            int young = collector.YoungCollections;
            if (!_isWaiting || young == _youngSeen)
                return;

            _youngSeen = young;
            if (!collector.HasOldObjects)
                return;

            _isWaiting = false;
            collector.StartFull();
        }
    }
}
