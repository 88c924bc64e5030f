/*
 * Checks that a clip player moves nodes along curves, fires events on time and picks the right
 * clip from triggers, booleans and the default; one test covers a particle emitter instead. The
 * player shares an inactive node with a listener, so a test can add clips first and then start
 * them by activating the node. Time passes only through RunFor, and clips made by Add move X from
 * 0 to 100 in one second, so X reads as percent played.
 */
using System.Numerics;
using Engine;

namespace Widgets.Tests;

public class ClipTests : MotionTest
{
    private readonly ClipPlayer _player;
    private readonly Ear _ear;

    public ClipTests()
    {
        _ear = Make<Ear>("Title");
        // The node goes off before the player is added, so nothing plays until a test has set up
        // its clips.
        _ear.Node.SetActive(false);
        _player = _ear.Node.Add<ClipPlayer>();
    }

    [Fact]
    public void A_trigger_set_while_inactive_plays_on_activation_and_an_event_may_end_it()
    {
        // Both last events are due at time 1, but the first of them switches the node off, so the
        // second must not be called.
        Add("Play", (0, "start"), (1, Ear.Hide), (1, "too late"));

        _player.SetTrigger("Play");
        _player.Node.SetActive(true);
        RunFor(0.5);
        Assert.Equal(50, _player.Node.At.X, 0.1f);
        RunFor(1);

        Assert.Equal(["start", Ear.Hide], _ear.Heard);
        // The trigger was used up by the first run and no clip is the default, so activation finds
        // nothing to play.
        _player.Node.SetActive(true);
        Assert.Null(_player.Current);
    }

    [Fact]
    public void Disabling_and_speed_zero_freeze_the_clip_and_activation_restarts_it()
    {
        Add("Idle").IsDefault = true;
        _player.Node.SetActive(true);
        RunFor(0.2);

        _player.Enabled = false;
        RunFor(0.2);
        (_player.Enabled, _player.Speed) = (true, 0);
        RunFor(0.2);
        _player.Speed = 2;
        RunFor(0.2);
        // Only two stretches count: 0.2 s at speed 1 and 0.2 s at speed 2, which makes 0.2 + 0.4 =
        // 0.6.
        Assert.Equal(0.6f, _player.Time, 0.001f);

        _player.Node.SetActive(false);
        _player.Node.SetActive(true);
        // No frame runs after activation, so the first pose must be applied at once.
        Assert.Equal(0, _player.Node.At.X);
    }

    [Fact]
    public void A_boolean_holds_a_loop_whose_events_come_every_round()
    {
        Add("Idle").IsDefault = true;
        Add("Run", (0, "first"), (1, "last")).Loop = true;
        _player.Node.SetActive(true);

        _player.SetBool("Run", true);
        RunFor(2.5);
        _player.SetBool("Run", false);

        // In 2.5 s the one-second loop starts three times and ends twice, which gives three firsts
        // and two lasts.
        Assert.Equal(["first", "last", "first", "last", "first"], _ear.Heard);
        Assert.Equal("Idle", _player.Current?.Name);
    }

    [Fact]
    public void The_3D_channels_move_their_own_axis_only_and_a_slowed_clock_slows_them()
    {
        var joint = new Node("Joint", _player.Node) { Position = new Vector3(1, 2, 3), Angles = new Vector3(10, 20, 30), Scale = new Vector3(2, 2, 5) };
        _player.Clips.Add(new Clip
        {
            Name = "Turn",
            IsDefault = true,
            Tracks =
            [
                new ClipTrack { Target = joint, Channel = ClipChannel.Z, Keys = Curve.Parse("0,0;1,10") },
                new ClipTrack { Target = joint, Channel = ClipChannel.AngleX, Keys = Curve.Parse("0,0;1,100") },
                new ClipTrack { Target = joint, Channel = ClipChannel.AngleY, Keys = Curve.Parse("0,0;1,200") },
                new ClipTrack { Target = joint, Channel = ClipChannel.ScaleZ, Keys = Curve.Parse("0,1;1,3") },
            ],
        });
        // 2.5 s at a fifth of the speed is 0.5 s of clip: Z reaches 5, the angles 50 and 100, and
        // the Z scale 2. The other axes keep the values the joint was made with.
        Clock.Scale = 0.2f;
        _player.Node.SetActive(true);
        RunFor(2.5);

        Assert.Equal(0.5f, _player.Time, 0.02f);
        Assert.Equal(new Vector3(1, 2, 5), joint.Position, new Vector3Comparer(0.2f));
        Assert.Equal(new Vector3(50, 100, 30), joint.Angles, new Vector3Comparer(2));
        Assert.Equal(new Vector3(2, 2, 2), joint.Scale, new Vector3Comparer(0.04f));
    }

    [Fact]
    public void An_emitter_draws_its_particles_until_they_have_lived_their_lives()
    {
        var emitter = Make<ParticleEmitter>("Coins");
        (emitter.Atlas, emitter.SpriteName) = (Art, "plain");
        (emitter.Burst, emitter.Rate, emitter.Duration, emitter.Life) = (5, 50, 0.2f, Vector2.One);

        emitter.Play();
        RunFor(0.5);
        // The burst gives 5 and 50 a second for 0.2 s gives 10, so about 15 are alive at 0.5 s.
        // The last is born near 0.2 s and lives one second, so none is left at 1.5 s.
        Assert.InRange(DrawnQuads().Count, 14, 16);
        RunFor(1);

        Assert.Empty(DrawnQuads());
    }

    /// <summary>
    /// The track names no target and so moves the player's own node. The clip is returned so that a
    /// caller can still mark it as default or looping.
    /// </summary>
    private Clip Add(string name, params (float Time, string Word)[] events)
    {
        _player.Clips.Add(new Clip
        {
            Name = name,
            Tracks = [new ClipTrack { Channel = ClipChannel.X, Keys = Curve.Parse("0,0;1,100") }],
            Events = [.. events.Select(
                e => new ClipEvent { Time = e.Time, Call = new(_ear, nameof(Ear.Hear), e.Word) })],
        });
        return _player.Clips[^1];
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, so all get the
        /// same one.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    private sealed class Ear : Component
    {
        public const string Hide = "hide";

        public List<string> Heard { get; } = [];

        /// <summary>
        /// Hiding switches off the very node whose player is in the middle of calling events.
        /// </summary>
        public void Hear(string word)
        {
            Heard.Add(word);
            Node.SetActive(word != Hide);
        }
    }
}
