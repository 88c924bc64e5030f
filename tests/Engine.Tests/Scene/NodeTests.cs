/*
 * Covers what a Node keeps right as the tree around it changes: world placement, references inside
 * a copy, lookup by path, and the knowledge of picture parts at or below it. The tests build small
 * trees, move, copy or destroy pieces of them, and read the result at once, without stepping the
 * world.
 */
using System.Numerics;

namespace Engine.Tests;

public sealed class NodeTests : SceneTest
{
    [Fact]
    public void WorldPlacementFollowsAncestorsAndSurvivesReparenting()
    {
        var top = new Node("top") { At = new Vector2(10, 0), Scale = new Vector3(2) };
        var leaf = new Node("leaf", new Node("middle", top)) { At = new Vector2(5, 0) };
        // The middle node adds nothing, so x is 10 + 5 * 2 = 20.
        AssertNear(new Vector3(20, 0, 0), leaf.WorldPosition);

        // A quarter turn carries the scaled offset (10, 0) to (0, 10), which with top at (10, 0)
        // gives (10, 10).
        top.Angles = new Vector3(0, 0, 90);
        AssertNear(new Vector3(10, 10, 0), leaf.WorldPosition);

        // With no parent left, the local values must equal the former world ones, including the
        // angle and scale that came from top.
        leaf.SetParent(null, keepWorld: true);
        AssertNear(new Vector3(10, 10, 0), leaf.Position);
        AssertNear(new Vector3(0, 0, 90), leaf.Angles);
        AssertNear(new Vector3(2), leaf.Scale);
    }

    [Fact]
    public void ACopyRefersToItsOwnPartsAndSharesWhatLiesOutside()
    {
        var outside = new Node("outside");
        var original = new Node("row");
        var icon = new Node("icon", original);
        var holder = original.Add<Holder>();
        holder.Targets.AddRange([icon, outside]);
        holder.Seats = [new Seat { Place = icon }];
        holder.Click = new MethodCall(holder, nameof(ToString));
        holder.Running = 7;

        var copy = original.Copy().Get<Holder>()!;

        var copiedIcon = copy.Node.Find("icon");
        Assert.Equal("row(Clone)", copy.Name);
        // The icon lies inside the copied tree, so the reference moves to the copy's own icon; the
        // outside node is kept as it is. The same holds for the Seat in the array, and the
        // original's Seat must not be changed by it.
        Assert.Equal([copiedIcon!, outside], copy.Targets);
        Assert.Same(copiedIcon, copy.Seats[0].Place);
        Assert.Same(icon, holder.Seats[0].Place);
        Assert.Same(copy, copy.Click!.Target);
        // Running is transient and falls back to 0, while the count of 2 shows that Targets was
        // filled before OnCreate ran.
        Assert.Equal((0, 2), (copy.Running, copy.TargetsAtCreation));
    }

    [Theory]
    [InlineData("b/c", "c")]
    [InlineData("b/../b/./c", "c")]
    [InlineData("c", null)]
    [InlineData("../a", null)]
    public void PathsReachInactiveNodes(string path, string? found)
    {
        var top = new Node("a");
        // The path starts at the children of top, so "c" alone finds nothing, and b being inactive
        // hides c only from World.FindNode.
        _ = new Node("c", new Node("b", top, active: false));

        Assert.Equal(found, top.Find(path)?.Name);
        Assert.Null(World.FindNode("c"));
    }

    [Fact]
    public void ANodeKnowsItsPicturePartsAndWhetherAnyLieBelowAsPartsComeGoAndMove()
    {
        var top = new Node("top");
        var middle = new Node("middle", top, active: false);
        var leaf = new Node("leaf", middle);
        var other = new Node("other");
        Assert.False(top.HoldsPictureParts);

        var part = leaf.Add<Drawn>();
        // A component that is no picture part, set between two that are, must be left out of
        // PictureParts without disturbing their order.
        leaf.Add<Holder>();
        var later = leaf.Add<Drawn>();
        Assert.True(top.HoldsPictureParts && middle.HoldsPictureParts && leaf.HoldsPictureParts);
        Assert.Equal([part, later], leaf.PictureParts.ToArray());
        later.DestroyNow();

        // The remaining part leaves with its node, so both former ancestors must forget it and the
        // new parent must learn of it.
        leaf.SetParent(other);
        Assert.False(top.HoldsPictureParts || middle.HoldsPictureParts);
        Assert.True(other.HoldsPictureParts);

        var copy = other.Copy(top);
        Assert.True(top.HoldsPictureParts);
        Assert.IsType<Drawn>(Assert.Single(copy.Children[0].PictureParts.ToArray()));
        copy.DestroyNow();
        Assert.False(top.HoldsPictureParts);

        part.DestroyNow();
        Assert.False(other.HoldsPictureParts || leaf.HoldsPictureParts);
        Assert.True(leaf.PictureParts.IsEmpty);

        leaf.Add<Drawn>();
        leaf.SetParent(middle);
        Assert.True(top.HoldsPictureParts);
        // Destroying a node in between must also take the parts below it off what top knows.
        middle.DestroyNow();
        Assert.False(top.HoldsPictureParts || other.HoldsPictureParts);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"{actual} is not {expected}");

    private sealed class Seat
    {
        [Bind] public Node? Place;
    }

    private sealed class Drawn : Component
    {
        protected internal override bool IsPicturePart => true;
    }

    private sealed class Holder : Component
    {
        [Bind] public Seat[] Seats = [];

        public List<Node> Targets { get; } = [];

        public MethodCall? Click { get; set; }

        [Transient]
        public int Running { get; set; }

        public int TargetsAtCreation { get; private set; }

        protected override void OnCreate() => TargetsAtCreation = Targets.Count;
    }
}
