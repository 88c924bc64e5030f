using Tools.Driving;

namespace Tools.Tests.Driving;

/// <summary>The ports of the rigs' houses, which one rig keeps while its house is stopped.</summary>
public sealed class PortPairTests
{
    // Both searches start from the same pair, as those of two rigs whose processes' numbers meet do, and nobody listens
    // on the first one's while its house is stopped.
    [Fact]
    public void Two_rigs_never_take_the_same_pair()
    {
        using var held = PortPair.Take();
        using var other = PortPair.Take();

        Assert.NotEqual(held.WebPort, other.WebPort);
        Assert.NotEqual(held.WebPort, other.GamePort);
        Assert.NotEqual(held.GamePort, other.WebPort);
    }
}
