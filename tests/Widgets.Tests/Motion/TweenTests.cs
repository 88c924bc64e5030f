/*
 * Tests single tweens, the player that runs them in groups and reports when a group has ended, and
 * the cost of running them. The tweens mostly come from Mover, which hangs them below the player's
 * node, and reports are written to a shared list whose order and length the tests check. Starting
 * a tween or group changes nothing to see until frames run, so each check follows a RunFor or
 * Step.
 */
using System.Numerics;
using Engine;

namespace Widgets.Tests;

public class TweenTests : MotionTest
{
    private readonly List<string> _heard = [];
    private readonly TweenPlayer _player;

    public TweenTests() => _player = Make<TweenPlayer>("Panel");

    /// <summary>
    /// The delay takes 0.2 s off the time. After 1.5 s a tween of one second has run 1.3: a loop is
    /// at 0.3 of its second round and a ping-pong on its way back at 0.7. Running backward for 0.3
    /// s gives 100 - 30 = 70.
    /// </summary>
    [Theory]
    [InlineData(TweenStyle.Once, true, 0.1, 0)]
    [InlineData(TweenStyle.Once, true, 0.5, 30)]
    [InlineData(TweenStyle.Once, true, 1.5, 100)]
    [InlineData(TweenStyle.Once, false, 0.5, 70)]
    [InlineData(TweenStyle.Loop, true, 1.5, 30)]
    [InlineData(TweenStyle.PingPong, true, 1.5, 70)]
    [InlineData(TweenStyle.PingPong, true, 2.5, 30)]
    public void A_tween_waits_out_its_delay_and_follows_its_style(TweenStyle style, bool forward, double after, float x)
    {
        var tween = Mover(Tween.NoGroup, seconds: 1);
        (tween.Style, tween.Delay) = (style, 0.2f);

        tween.Restart(forward);
        RunFor(after);

        Assert.Equal(x, tween.Node.At.X, 0.01f);
    }

    [Fact]
    public void A_tween_is_idle_before_it_reports_and_may_be_restarted_from_there()
    {
        var tween = Mover(Tween.NoGroup);
        // This listener runs first and restarts the tween, so the next one sees it enabled. At the
        // second end nothing restarts it, and it must be off before the listeners are told.
        tween.Finished.AddOnce(() => tween.Restart());
        tween.Finished.Add(() => _heard.Add($"{tween.Enabled}"));

        tween.Play();
        RunFor(1);

        Assert.Equal(["True", "False"], _heard);
    }

    [Fact]
    public void A_player_waits_for_the_slowest_of_its_group_but_not_for_loops()
    {
        // The group ends with slow at 0.5 s, between the checks at 0.4 and 0.6. The loop never
        // ends, so waiting for it would hold the report back for good.
        var (quick, slow, other, loop) = (Mover(0), Mover(0, seconds: 0.5f), Mover(1), Mover(0));
        loop.Style = TweenStyle.Loop;
        Listen();

        _player.Play();
        RunFor(0.4);
        Assert.Empty(_heard);
        RunFor(0.2);

        Assert.Single(_heard);
        Assert.Equal([100, 100, 0], new[] { quick, slow, other }.Select(tween => tween.Node.At.X));
        Assert.True(loop.Enabled);
    }

    [Theory]
    [InlineData("empty group")]
    [InlineData("inactive target")]
    [InlineData("inactive child")]
    [InlineData("inactive parent")]
    [InlineData("deactivated while playing")]
    [InlineData("tween destroyed")]
    [InlineData("tween stopped")]
    [InlineData("replayed")]
    [InlineData("time frozen")]
    public void A_player_always_reports_its_end_once(string mishap)
    {
        // Play runs group 0, so a tween in group 5 leaves nothing to play.
        var tween = Mover(mishap == "empty group" ? 5 : 0);
        _player.Node.SetActive(mishap != "inactive target");
        tween.Node.SetActive(mishap != "inactive child");
        Camera.Node.SetActive(mishap != "inactive parent");
        Clock.Scale = mishap == "time frozen" ? 0 : 1;
        Listen();

        _player.Play();
        // The report must not come from inside Play, even when there is nothing to wait for, so
        // callers can rely on it coming later. Play has also switched an inactive target on.
        Assert.Empty(_heard);
        Assert.True(_player.Node.Active);
        Step();
        // One frame has passed, so these cases strike a tween that is under way. Replaying must
        // still give one report, not one for each Play.
        Action? interfere = mishap switch
        {
            "deactivated while playing" => () => _player.Node.SetActive(false),
            "tween destroyed" => tween.Node.DestroyNow,
            "tween stopped" => tween.Stop,
            "replayed" => () => _player.Play(),
            _ => null,
        };
        interfere?.Invoke();
        RunFor(1);

        Assert.Single(_heard);
        Assert.False(_player.IsPlaying);
    }

    [Fact]
    public void Groups_chain_from_inside_the_report_and_the_target_goes_off_after_the_last()
    {
        Mover(0);
        Mover(1);
        _player.Deactivate = Deactivation.AfterForward;
        // Set replaces the listener, so each report starts the next group: first 2, which has no
        // tweens, then 1. Deactivation has to wait until a report starts nothing new, which is why
        // the last one still finds the node active.
        _player.Finished.Set(() => Then(2, () => Then(1, () => _heard.Add($"end {_player.Node.Active}"))));

        _player.Play();
        RunFor(1);

        Assert.Equal(["2", "1", "end True"], _heard);
        Assert.False(_player.Node.Active);

        void Then(int group, Action next)
        {
            _heard.Add($"{group}");
            _player.Finished.Set(next);
            _player.PlayGroup(group);
        }
    }

    [Fact]
    public void A_group_that_interrupts_a_longer_one_has_the_last_word()
    {
        // Both tweens fade the same node. If the closing one, a second long, kept running after
        // the interruption, it would end by taking alpha to 0.
        var closing = _player.Node.Add<FadeTween>();
        (closing.Group, closing.To, closing.Duration) = (1, 0, 1);
        var opening = _player.Node.Add<FadeTween>();
        (opening.Group, opening.From) = (0, 0);
        Listen();

        _player.PlayGroup(1);
        Step();
        _player.PlayGroup(0);
        RunFor(2);

        Assert.Equal(1, _player.Node.Get<Element>()!.Alpha);
        Assert.Single(_heard);
    }

    [Fact]
    public void Movements_on_a_beat_move_in_the_same_frames_only_and_lose_no_time()
    {
        var (beating, steady) = (Mover(Tween.NoGroup, seconds: 2), Mover(Tween.NoGroup, seconds: 2));
        beating.Beats = 10;
        // One particle that lives 5 s outlasts the 50 frames, so index 0 refers to the same
        // particle throughout.
        var emitter = Make<ParticleEmitter>("Fireflies");
        (emitter.Beats, emitter.Rate, emitter.Burst, emitter.Life) = (10, 0, 1, new Vector2(5, 5));
        emitter.Play();
        beating.Play();
        steady.Play();

        var (tweenMoves, particleMoves) = (new List<int>(), new List<int>());
        for (int frame = 0; frame < 50; frame++)
        {
            var (x, particle) = (beating.Node.At.X, emitter.Particles[0].Position);
            Step();
            if (beating.Node.At.X != x)
            {
                tweenMoves.Add(frame);
                // On the frames where it moves, the tween has caught up with the steady one, so
                // time between beats is saved up and not dropped.
                Assert.Equal(steady.Node.At.X, beating.Node.At.X, 0.01f);
            }

            if (emitter.Particles[0].Position != particle)
                particleMoves.Add(frame);
        }

        // 50 frames of 0.02 s make one second, which holds ten beats.
        Assert.Equal(10, tweenMoves.Count);
        Assert.Equal(tweenMoves, particleMoves);
    }

    [Fact]
    public void Running_tweens_clips_particles_and_scroll_views_allocate_nothing()
    {
        long idle = BytesOfTwoSeconds();
        var tween = Mover(0);
        (tween.Style, tween.Enabled) = (TweenStyle.PingPong, true);
        var clips = Make<ClipPlayer>("Clips");
        clips.Clips.Add(new Clip { Name = "Idle", Loop = true, Tracks = [new() { Channel = ClipChannel.Alpha }] });
        clips.SetTrigger("Idle");
        Make<ParticleEmitter>("Sparks");
        var view = Make<ScrollView>("View");
        view.Node.Add<Stack>().Continuous = true;
        // With limits off and a huge glide the view is still moving when the count ends; at rest
        // it would prove nothing.
        Box("Row", parent: view.Node);
        (view.Restrict, view.Glide) = (false, new Vector2(0, 1e6f));

        Assert.Equal(idle, BytesOfTwoSeconds());
    }

    private long BytesOfTwoSeconds()
    {
        // The first half second is left out so that one-time allocations are over before counting
        // starts.
        RunFor(0.5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        RunFor(2);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private void Listen() => _player.Finished.Add(() => _heard.Add("end"));

    /// <summary>
    /// Each tween gets a node of its own and goes from 0 to 100, so X reads as percent done.
    /// </summary>
    private MoveTween Mover(int group, float seconds = 0.2f)
    {
        var tween = Make<MoveTween>("Part", parent: _player.Node);
        (tween.Group, tween.Duration, tween.To) = (group, seconds, new Vector2(100, 0));
        return tween;
    }
}
