using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests;

public sealed class TypeCatalogTests
{
    // This assembly has no lists, so its classes are found by a search of the whole assembly, which gives them in the
    // order of its metadata: the later name first, as declared here.
    [Fact]
    public void OfTwoClassesOfOneShortNameTheShortNameFindsTheFirstByFullNameListedOrNot()
    {
        using var world = new World(new FakeTimeProvider());
        world.Types.Register(typeof(TypeCatalogTests).Assembly);

        Assert.Equal(typeof(Earlier.Twin), world.Types.FindComponent(nameof(Earlier.Twin)));
        Assert.Equal(typeof(Later.Twin), world.Types.FindComponent(typeof(Later.Twin).FullName!));
        Assert.Equal(typeof(Earlier.Twin), world.Types.FindComponent(typeof(Earlier.Twin).FullName!));
    }

    public static class Later
    {
        public sealed class Twin : Component;
    }

    public static class Earlier
    {
        public sealed class Twin : Component;
    }
}
