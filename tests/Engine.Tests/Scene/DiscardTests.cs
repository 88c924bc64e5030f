/*
 * Checks which last hook DestroyNow gives a component: OnDestroy if its node was active, since
 * adding it had then created it, and OnDiscard if an inactive node had held its creation back.
 */
namespace Engine.Tests;

public sealed class DiscardTests : SceneTest
{
    [Fact]
    public void AComponentThatWasNeverCreatedIsDiscardedInsteadOfDestroyed()
    {
        var (hidden, shown) = (new Node("hidden", active: false).Add<Holder>(), new Node("shown").Add<Holder>());

        hidden.Node.DestroyNow();
        shown.Node.DestroyNow();

        Assert.Equal(("discarded", "destroyed"), (hidden.Ended, shown.Ended));
    }

    private sealed class Holder : Component
    {
        public string Ended { get; private set; } = "";

        protected override void OnDiscard() => Ended = "discarded";

        protected override void OnDestroy() => Ended = "destroyed";
    }
}
