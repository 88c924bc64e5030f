/*
 * Pins down the order of component hooks and the moment at which they run. A test builds nodes
 * carrying Probe, which notes its hooks under its node's name and then runs its Reaction; it steps
 * or disposes the world and compares the record as one string. TakeEvents empties the record, so a
 * call whose result is dropped cuts away the hooks of the set-up.
 */
namespace Engine.Tests;

public sealed class LifeCycleTests : SceneTest
{
    [Fact]
    public void CreationWaitsForTheFirstActivationAndStartForTheFirstFrame()
    {
        var parent = new Node("a", active: false);
        parent.Add<Probe>();
        new Node("b", parent).Add<Probe>();
        Step();
        Assert.Equal("", TakeEvents());

        // Create, enable and disable run inside SetActive, and the whole subtree is created before
        // its first enable. No start follows, because the nodes are inactive again by the time of
        // the step.
        parent.SetActive(true);
        parent.SetActive(false);
        Step();
        Assert.Equal("a.create b.create a.enable b.enable a.disable b.disable", TakeEvents());

        parent.SetActive(true);
        Step();
        Step();
        Assert.Equal("a.enable b.enable a.start b.start a.frame b.frame a.frame b.frame", TakeEvents());
    }

    [Fact]
    public void ANodeThatSwitchesItselfOffWhileBeingCreatedIsNeverEnabled()
    {
        var node = new Node("a", active: false);
        // The reaction first runs on "create", in the middle of the activation, which must then
        // stop: a gets no enable and b below it isn't even created.
        node.Add<Probe>().Reaction = _ => node.SetActive(false);
        new Node("b", node).Add<Probe>();

        node.SetActive(true);
        Step();

        Assert.Equal("a.create", TakeEvents());
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndThenReadsAsNull()
    {
        var parent = new Node("a");
        var probe = new Node("b", parent).Add<Probe>();
        Step();
        TakeEvents();

        // Destroy only marks the node: the probe still compares as alive and gets one more frame
        // hook before it goes.
        parent.Destroy();
        Assert.True(probe != null);
        Step();

        Assert.Equal("b.frame b.disable b.destroy", TakeEvents());
        Assert.True(probe == null && parent == null);
        Assert.Null(World.Find<Probe>());
    }

    [Fact]
    public void AHookThatThrowsOrRemovesItsNeighbourCostsTheOthersNothing()
    {
        var probes = "abcd".Select(name => new Node($"{name}").Add<Probe>()).ToArray();
        Step();
        TakeEvents();
        // This removes b while the frame hooks are being run, so b must be skipped without c
        // losing its turn. The [Exception] in the record is the journal entry for the throw from
        // c.
        probes[0].Reaction = _ => probes[1].DestroyNow();
        probes[2].Reaction = _ => throw new InvalidOperationException();

        Step();

        Assert.Equal("a.frame b.disable b.destroy c.frame [Exception] d.frame", TakeEvents());
        // Disposing the world runs further hooks on c, which would throw again.
        probes[2].Reaction = null;
    }

    [Fact]
    public void AComponentSwitchedOffAndOnAgainRunsAfterThoseThatStayedAndEachLeavesOnlyItsOwnPlace()
    {
        var probes = "abcd".Select(name => new Node($"{name}").Add<Probe>()).ToArray();
        Step();
        // Going off gives up b's place and coming back appends it, so the order is now a, c, d, b;
        // with c and a gone, d runs before b.
        probes[1].Node.SetActive(false);
        Step();
        probes[1].Node.SetActive(true);
        Step();
        TakeEvents();

        probes[2].DestroyNow();
        probes[0].Enabled = false;
        Step();

        Assert.Equal("c.disable c.destroy a.disable d.frame b.frame", TakeEvents());
    }

    [Fact]
    public void EveryoneHearsOfTheQuitBeforeAnyoneIsDestroyed()
    {
        new Node("a").Add<Probe>();
        new Node("b").Add<Probe>();
        // Events asks Device for the list at each read, so the list is taken while the world still
        // exists.
        var events = Events;
        events.Clear();

        World.Dispose();

        Assert.Equal("a.quit b.quit a.disable a.destroy b.disable b.destroy", string.Join(' ', events));
    }

    [Fact]
    public void ANodeThatADestroyHookMakesWhileTheWorldEndsEndsWithIt()
    {
        // Such as a manager that a screen asks for as it goes: it would otherwise outlive its world.
        Node? late = null;
        new Node("a").Add<Probe>().Reaction = hook =>
        {
            if (hook == "destroy")
                late = new Node("late", new Node("holder"));
        };
        new Node("b").Add<Probe>().Reaction = hook =>
        {
            // This node is made after the quit round, so it gets create, enable, disable and
            // destroy but no quit.
            if (hook == "destroy")
                new Node("later").Add<Probe>();
        };
        var events = Events;
        events.Clear();

        World.Dispose();

        Assert.True(late!.IsDestroyed);
        Assert.Equal(
            "a.quit b.quit a.disable a.destroy b.disable b.destroy later.create later.enable later.disable later.destroy",
            string.Join(' ', events));
    }

    [Fact]
    public void OnlyAChangeOfPauseIsReportedAndOnlyToActiveComponents()
    {
        new Node("a").Add<Probe>();
        new Node("b", active: false).Add<Probe>();
        TakeEvents();

        // The world starts unpaused, so this changes nothing and must not be reported.
        World.SetPaused(false);
        World.SetPaused(true);
        World.SetPaused(true);
        World.SetPaused(false);

        Assert.Equal("a.pause a.resume", TakeEvents());
    }

    [Fact]
    public void AServiceProvidedAgainReplacesTheOldAndTheServicesEndInReverseOrder()
    {
        var ended = new List<string>();
        World.Provide(new Ending("first", ended));
        Assert.Equal("first", Device.Get<Ending>().Name);
        // Provided as IDisposable, this one stands beside the Ending instead of replacing it. The
        // replacement takes over the place of the first, ahead of the second, and therefore ends
        // after it; the first is not disposed.
        World.Provide<IDisposable>(new Ending("second", ended));
        World.Provide(new Ending("replacement", ended));

        Assert.Equal("replacement", Device.Get<Ending>().Name);
        World.Dispose();

        Assert.Equal(["second", "replacement"], ended);
    }

    [Fact]
    public void TheOldSceneIsGoneBeforeTheNewIsMadeAndPersistentNodesStay()
    {
        World.Provide<ISceneSource>(new OneScene());
        new Node("old").Add<Probe>();
        // Persist has to lift the node out of its holder, which goes with the old scene: the roots
        // at the end include kept but not holder.
        var kept = new Node("kept", new Node("holder"));
        kept.Persist();
        TakeEvents();

        Assert.Null(Scenes.Load("missing"));
        var load = Scenes.Load("new")!;
        Assert.False(load.IsDone);
        Step();

        Assert.Equal("old.disable old.destroy new.create new.enable new.start new.frame", TakeEvents());
        Assert.Equal(1, load.Progress);
        Assert.Equal(["kept", "new"], World.Roots.Select(root => root.Name));
    }

    [Fact]
    public void AMessagePicksTheOverloadForItsArgumentStartsARoutineAndNeedsNoReceiver()
    {
        var node = new Node("a");
        node.Add<Probe>();
        TakeEvents();

        // The number fits Ring(int); the text fits no overload with a parameter, so the plain Ring
        // runs. Chime runs up to its first yield within Send, and the rest follows after the frame
        // hook of the next step.
        node.Send(nameof(Probe.Ring), 2);
        node.Send(nameof(Probe.Ring), "unsuitable");
        node.Send("Absent");
        node.Send(nameof(Probe.Chime));
        Assert.Equal("a.ring*2 a.ring a.chime", TakeEvents());

        Step();
        Assert.Equal("a.start a.frame a.chimed", TakeEvents());
    }

    private sealed class OneScene : ISceneSource
    {
        public int IndexOf(string name) => name == "new" ? 0 : -1;

        public void Create(string name) => new Node(name).Add<Probe>();
    }

    private sealed record Ending(string Name, List<string> Ended) : IDisposable
    {
        public void Dispose() => Ended.Add(Name);
    }
}
