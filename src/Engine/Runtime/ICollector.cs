namespace Engine;

/// <summary>What <see cref="CollectionRequests"/> needs of the memory's collector.</summary>
internal interface ICollector
{
    /// <summary>Whether the oldest generation held anything after the last collection.</summary>
    bool HasOldObjects { get; }

    /// <summary>How many collections of the young generations, or of all, there have been.</summary>
    int YoungCollections { get; }

    /// <summary>Starts a full collection beside the running threads, and returns at once.</summary>
    void StartFull();
}
