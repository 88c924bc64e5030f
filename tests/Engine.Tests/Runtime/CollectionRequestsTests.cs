namespace Engine.Tests;

public sealed class CollectionRequestsTests
{
    private readonly FakeCollector _collector = new();

    [Fact]
    public void ARequestWithSomethingOldStartsAtOnceAndEachIsItsOwn()
    {
        var requests = new CollectionRequests(_collector);
        _collector.HasOldObjects = true;

        requests.Ask();
        requests.Ask();
        requests.StartIfDue();

        Assert.Equal(2, _collector.Started);
    }

    // While nothing is old a full collection blocks, so it waits for a young one to leave something old.
    [Fact]
    public void RequestsWhileNothingIsOldWaitAsOneUntilAYoungCollectionHasLeftSomethingOld()
    {
        var requests = new CollectionRequests(_collector);

        requests.Ask();
        requests.Ask();
        requests.StartIfDue();
        Assert.Equal(0, _collector.Started);

        // A young collection that left nothing old: still waiting, and the old generation is looked at again only
        // after the next.
        _collector.YoungCollections++;
        requests.StartIfDue();
        _collector.HasOldObjects = true;
        requests.StartIfDue();
        Assert.Equal(0, _collector.Started);

        _collector.YoungCollections++;
        requests.StartIfDue();
        requests.StartIfDue();
        Assert.Equal(1, _collector.Started);

        _collector.YoungCollections++;
        requests.StartIfDue();
        Assert.Equal(1, _collector.Started);
    }

    [Fact]
    public void ARequestMadeOnceSomethingIsOldServesTheOneThatWaited()
    {
        var requests = new CollectionRequests(_collector);
        requests.Ask();

        _collector.HasOldObjects = true;
        requests.Ask();
        _collector.YoungCollections++;
        requests.StartIfDue();

        Assert.Equal(1, _collector.Started);
    }

    private sealed class FakeCollector : ICollector
    {
        public bool HasOldObjects { get; set; }

        public int YoungCollections { get; set; }

        public int Started { get; private set; }

        public void StartFull() => Started++;
    }
}
