namespace Engine;

/// <summary>The runtime's own collector.</summary>
internal sealed class RuntimeCollector : ICollector
{
    private const int OldestGeneration = 2;

    public bool HasOldObjects =>
        GC.GetGCMemoryInfo(GCKind.Any).GenerationInfo[OldestGeneration].SizeAfterBytes > 0;

    // A collection of the first generation alone moves nothing into the oldest.
    public int YoungCollections => GC.CollectionCount(1);

    public void StartFull() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
}
