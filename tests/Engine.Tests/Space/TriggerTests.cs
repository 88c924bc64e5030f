/*
 * Moves trigger volumes about a scene and checks which enter and exit calls their listeners get.
 * Volume puts an Ear and a volume on one node, a test moves nodes and calls Step, and each Ear
 * writes entries such as "post+head" into the shared Events list. Heard joins those entries and
 * empties the list, so each assertion covers only what came after the one before it.
 */
using System.Numerics;

namespace Engine.Tests;

public sealed class TriggerTests : SceneTest
{
    [Fact]
    public void AFastSmallSphereThatSweepsMeetsAThinLineButAWarpDoesNot()
    {
        var line = Volume<BoxVolume>("_Line", new Vector3(0, 0, 10.2f));
        line.Size = new Vector3(20, 4, 0.05f);
        var head = Volume<SphereVolume>("head", Vector3.Zero);
        head.Radius = 0.02f;
        head.Sweeps = true;
        Step();

        // The stops nearest the line are z = 10 and 10.5, while the line fills 10.175 to 10.225. A
        // sphere of radius 0.02 overlaps it at no stop, so only the path between two stops can
        // meet it.
        for (int step = 1; step <= 40; step++)
        {
            head.Node.Position = new Vector3(0, 0, step * 0.5f);
            Step();
        }

        Assert.Equal("_Line+head head+_Line _Line-head head-_Line", Heard());

        // The way from z = 20 back to 5 crosses the line again. Warp comes after the move and
        // before the step, which must then find no meeting on that way.
        head.Node.Position = new Vector3(0, 0, 5);
        TriggerVolume.Warp(head.Node);
        Step();
        Assert.Equal("", Heard());
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.1f, 0.1f)]
    public void ASphereThatSweepsRightThroughASmallBoxInOneStepMeetsIt(float x, float y)
    {
        var post = Volume<BoxVolume>("post", Vector3.Zero);
        post.Size = new Vector3(0.2f, 0.2f, 0.2f);
        var head = Volume<SphereVolume>("head", new Vector3(x, y, -6));
        head.Radius = 0.02f;
        head.Sweeps = true;
        Step();
        // All 12 units pass in one step, and only the enter pair is due. In the second case the
        // centre runs along x = y = 0.1, the very edge of the box.
        head.Node.Position = new Vector3(x, y, 6);
        Step();
        Assert.Equal("post+head head+post", Heard());
    }

    [Fact]
    public void WithoutSweepingTheSphereSkipsTheLine()
    {
        Volume<BoxVolume>("_Line", new Vector3(0, 0, 10)).Size = new Vector3(20, 4, 0.05f);
        var head = Volume<SphereVolume>("head", new Vector3(0, 0, 9.6f));
        head.Radius = 0.02f;
        Step();
        head.Node.Position = new Vector3(0, 0, 10.4f);
        Step();

        Assert.Equal("", Heard());
    }

    [Fact]
    public void TurnedBoxesMeetOnlyWhereTheyTrulyOverlapAndAStillPairIsToldOnce()
    {
        var fixedBox = Volume<BoxVolume>("gate", Vector3.Zero);
        fixedBox.Size = new Vector3(4, 1, 1);
        var mover = Volume<BoxVolume>("horse", new Vector3(2.6f, 0, 2.6f));
        mover.Node.Angles = new Vector3(0, 45, 0);
        mover.Size = new Vector3(1, 1, 1);
        Step();
        Assert.Equal("", Heard());

        // Turned by 45 degrees, the mover reaches 0.707 along x and z. Its upright bounds cross
        // the gate's here, but the gate's corner (2, 0.5) is 0.2 + 0.6 = 0.8 away along the axes,
        // more than 0.707, so they do not meet.
        mover.Node.Position = new Vector3(2.2f, 0, 1.1f);
        Step();
        Assert.Equal("", Heard());

        // Now the corner is 0 + 0.4 away, inside 0.707. The second step moves nothing and must add
        // no entry.
        mover.Node.Position = new Vector3(2.0f, 0, 0.9f);
        Step();
        Step();
        Assert.Equal("gate+horse horse+gate", Heard());

        // Going off and on again brings a new enter pair, and no exit is told for the time
        // between.
        mover.Node.SetActive(false);
        Step();
        mover.Node.SetActive(true);
        Step();
        Assert.Equal("gate+horse horse+gate", Heard());
    }

    [Fact]
    public void AListenerThatSwitchesOffItsVolumeHearsNoMore()
    {
        var wall = Volume<BoxVolume>("wall", Vector3.Zero);
        var first = Volume<SphereVolume>("first", new Vector3(5, 0, 0));
        Volume<SphereVolume>("second", new Vector3(-5, 0, 0));
        // This runs inside the wall's first enter call, while the other sphere's meeting falls in
        // the same step.
        wall.Node.Get<Ear>()!.OnHeard = () => wall.Node.SetActive(false);
        Step();

        first.Node.Position = Vector3.Zero;
        Find("second").Position = Vector3.Zero;
        Step();

        // Only the wall's own entries are counted, so either sphere may come first.
        Assert.Equal(1, Heard().Split(' ').Count(word => word.StartsWith("wall")));
    }

    private static string Heard()
    {
        // Entries that begin with '[' are left out of the text but cleared with the rest.
        var heard = string.Join(' ', Events.Where(entry => !entry.StartsWith('[')));
        Events.Clear();
        return heard;
    }

    private static Node Find(string name) => Engine.World.FindNode(name)!;

    private static T Volume<T>(string name, Vector3 position) where T : TriggerVolume
    {
        var node = new Engine.Node(name) { Position = position };
        node.Add<Ear>();
        return node.Add<T>();
    }

    private sealed class Ear : Component, ITriggerListener
    {
        public Action? OnHeard { get; set; }

        public void OnTriggerEnter(TriggerVolume other) => Note('+', other);

        public void OnTriggerExit(TriggerVolume other) => Note('-', other);

        private void Note(char how, TriggerVolume other)
        {
            // The entry is written before the callback runs, so a call that switches the volume
            // off is itself still counted.
            Events.Add($"{Name}{how}{other.Name}");
            OnHeard?.Invoke();
        }
    }
}
