using System.Runtime;
using Desktop.Native;
using Engine;

namespace Desktop.Tests;

// The hold is the whole process's: kept apart from the tests whose scene changes ask for collections.
[Collection(nameof(World))]
public sealed class StartCollectionsTests
{
    private const int Megabyte = 1 << 20;

    [Fact]
    public void A_hold_lets_no_collection_come_until_it_is_released()
    {
        StartCollections.Hold();
        try
        {
            int before = GC.CollectionCount(0);
            Allocate(megabytes: 64);

            Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
            Assert.Equal(before, GC.CollectionCount(0));
        }
        finally
        {
            StartCollections.Release();
        }

        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }

    [Fact]
    public void A_hold_whose_budget_is_spent_ends_by_itself_and_its_release_then_does_nothing()
    {
        StartCollections.Hold();
        int before = GC.CollectionCount(0);
        Allocate(megabytes: 320);

        Assert.NotEqual(before, GC.CollectionCount(0));
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        StartCollections.Release();
        StartCollections.Release();
    }

    [Fact]
    public void A_release_without_a_hold_does_nothing() => StartCollections.Release();

    // Small arrays that die at once, as most of what a start allocates is.
    private static void Allocate(int megabytes)
    {
        for (int i = 0; i < megabytes * 16; i++)
            GC.KeepAlive(new byte[Megabyte / 16]);
    }
}
