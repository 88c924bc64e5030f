/*
 * Checks when routines, timed calls and frame hooks run, and what time the clock gives a frame
 * that is long, late or scaled. The tests move a fake clock with Step, whose "behind" says how
 * long after its due time the frame began. Steps turns texts, actions and waits into a routine, so
 * the order of the texts in Events is the order of the run. TakeEvents empties what it returns, so
 * a check sees only what came since the last.
 */
using System.Collections;

namespace Engine.Tests;

public sealed class TimingTests : SceneTest
{
    private const double Beat = 1.0 / 64;

    // The fake clock's own step, to which it rounds what it is moved by.
    private const double Tick = 2e-7;

    private readonly Probe _probe;

    public TimingTests()
    {
        _probe = new Node("a").Add<Probe>();
        _probe.Enabled = false;
        TakeEvents();
    }

    [Fact]
    public void ARoutineRunsToItsFirstWaitAtOnceAndNestsWithoutLosingAFrame()
    {
        _probe.StartRoutine(
            Steps("in", Steps("nested", null), "out", Wait.Seconds(0.25f), "late", Wait.EndOfFrame, "drawn"));
        World.DrawDue += () => Events.Add("|");
        Assert.Equal("in nested", TakeEvents());

        // The nested routine ends and "out" follows in this same frame. The wait of 0.25 s holds
        // at 0.2 s and is over at 0.3 s.
        Step();
        Step(0.2);
        Step(0.1);

        Assert.Equal("out | | late | drawn", TakeEvents());
    }

    [Fact]
    public void AWaitUntilTheEndOfFrameSeesInAFrameWhatARoutineAfterItDid()
    {
        var isDone = false;
        var looks = 0;
        _probe.StartRoutine(Steps(Wait.UntilEndOfFrame(() => ++looks > 0 && isDone), "seen"));
        // Starting runs to the first null and the first step to the second, so isDone turns true
        // in the second step; the older routine must see it before that step ends.
        _probe.StartRoutine(Steps(null, null, (Action)(() => isDone = true)));
        World.DrawDue += () => Events.Add("|");

        Step();
        Step();
        Step();

        Assert.Equal(("| | seen |", 3), (TakeEvents(), looks));
    }

    [Fact]
    public void WaitsUntilTheEndOfFrameLookAfterTheEndsRoutinesTheNewestFirst()
    {
        bool isSet = false, isSeen = false;
        _probe.StartRoutine(Steps(Wait.UntilEndOfFrame(() => isSeen), "outer"));
        _probe.StartRoutine(Steps(Wait.UntilEndOfFrame(() => isSet), (Action)(() => isSeen = true), "inner"));
        // Sets isSet after the draw. Then inner looks before outer and sets isSeen in time; were
        // the oldest asked first, outer would find isSeen still false and miss this frame.
        _probe.StartRoutine(Steps(null, Wait.EndOfFrame, (Action)(() => isSet = true)));
        World.DrawDue += () => Events.Add("|");

        Step();

        Assert.Equal("| inner outer", TakeEvents());
    }

    [Fact]
    public void DeactivationEndsRoutinesButNotTimedCalls()
    {
        _probe.StartRoutine(Steps(null, "resumed"));
        _probe.CallAfter(nameof(Probe.Ring), 0.1f);
        _probe.Node.SetActive(false);

        Step(0.2);
        _probe.Node.SetActive(true);
        Step();

        Assert.Equal("a.ring", TakeEvents());
        Assert.False(_probe.IsCallPending());
    }

    [Fact]
    public void ARoutineCanStopItself()
    {
        // Stopping does not cut off the step that asks for it: the script runs on to its next null
        // and is not resumed.
        _probe.StartRoutine(Steps(null, (Action)_probe.StopRoutines, "rest of the step", null, "next step"));

        Step();
        Step();

        Assert.Equal("rest of the step", TakeEvents());
    }

    [Fact]
    public void ARepeatingCallFollowsScaledTimeUntilItCancelsItself()
    {
        // Cancelling "Other", which was never scheduled, must leave Ring alone; at the third ring
        // the call cancels itself from within.
        _probe.Reaction = _ => _probe.CancelCall(Events.Count == 3 ? nameof(Probe.Ring) : "Other");
        _probe.CallEvery(nameof(Probe.Ring), 0, 0.1f);
        Clock.Scale = 0.5f;

        for (var i = 0; i < 5; i++)
            Step(0.05);
        // Five steps of 0.05 s at half speed are 0.125 s, which hold the rings at 0 and 0.1.
        // Uncancelled, the 0.625 s reached below would hold seven.
        Assert.Equal(2, Events.Count);

        for (var i = 0; i < 20; i++)
            Step(0.05);
        Assert.Equal(3, Events.Count);
    }

    [Fact]
    public void AFrameRunsItsDueFixedStepsThenItsFrameHooksThenItsLateOnes()
    {
        var ticker = new Node("t").Add<Ticker>();
        Step(0.001);
        ticker.Order.Clear();

        // 0.05 s makes two fixed steps due, both run before the frame hook; the 0.005 s after it
        // completes no third.
        Step(0.05);
        Step(0.005);

        Assert.Equal("fixed fixed frame late frame late", string.Join(' ', ticker.Order));
    }

    [Fact]
    public void AtAFifthOfTheSpeedWaitsFrameTimeAndTheRateOfFixedStepsAllSlowAlike()
    {
        var ticker = new Node("t").Add<Ticker>();
        Step(0.001);
        Clock.Scale = 0.2f;
        (ticker.FixedSteps, ticker.FrameTime) = (0, 0);
        TakeEvents();
        _probe.StartRoutine(Steps(Wait.Seconds(0.5f), "waited"));

        // 245 frames of 0.01 s at a fifth of the speed are 0.49 s, just short of the wait; ten
        // more make 0.51 s, which holds 25 fixed steps of 0.02 s.
        for (int frame = 0; frame < 245; frame++)
            Step(0.01);
        Assert.Equal("", TakeEvents());
        for (int frame = 0; frame < 10; frame++)
            Step(0.01);

        Assert.Contains("waited", TakeEvents());
        Assert.Equal(25, ticker.FixedSteps);
        Assert.Equal(0.51, ticker.FrameTime, 0.002);
        Assert.Equal(2.55, Clock.UnscaledTime - 0.001, 0.002);
    }

    [Fact]
    public void AStallShortensGameTimeButNotRealTime()
    {
        Step(5);

        Assert.Equal(5, Clock.Real);
        Assert.InRange(Clock.Delta, 0.1, 0.5);
    }

    // Each row is a schedule in beats of 1/64 s: when each frame began and when it was due on its
    // loop's beat, and the world's time that it has.
    [Theory]
    [InlineData("on the beat, woken late", "1 2.25 3.5", "1 2 3", "1 2 3")]
    [InlineData("a slow frame, then frames that catch up", "1 5 5.5 6 6.5 7 7.5", "1 2 3 4 5 6 7", "1 2 3 4 5 6 7")]
    [InlineData("early for an arrival, at its start", "1 1.5 2", "1 1.5 2", "1 1.5 2")]
    [InlineData("never before the frame before", "1 2 2.5", "1 2 1.5", "1 2 2")]
    [InlineData("a stall cut to the longest frame", "1 101 102", "1 101 102", "1 22.333333 23.333333")]
    public void AFrameHasTheTimeAtWhichItWasDue(string name, string starts, string dues, string times)
    {
        _ = name;
        double[] start = Beats(starts), due = Beats(dues), time = Beats(times);
        double real = 0;
        for (int frame = 0; frame < start.Length; frame++)
        {
            // Step takes the time since the last start, not the start itself. In the stall row the
            // frame due 100 beats later gains only 21.333333, a third of a second; the next gains
            // one beat from there, so what was cut is not made up.
            Step(start[frame] - real, behind: start[frame] - due[frame]);
            real = start[frame];
            Assert.Equal(time[frame], Clock.UnscaledTime, Tick);
            // A frame due at 1.5 after one at 2 keeps the time 2, so its delta is 0 and not
            // negative.
            Assert.Equal(time[frame] - (frame > 0 ? time[frame - 1] : 0), Clock.Delta, Tick);
            Assert.Equal(start[frame], Clock.Real, Tick);
        }

        static double[] Beats(string list) => [.. list.Split(' ').Select(beats => double.Parse(beats) * Beat)];
    }

    [Fact]
    public void AWaitInSecondsStartedBehindTheBeatEndsAfterTheFramesThatItsSecondsHold()
    {
        // A frame four beats long, begun three after it was due; the frames after it follow half a beat apart.
        Step(Beat, behind: 0);
        Step(4 * Beat, behind: 3 * Beat);
        // Started at world time 2 beats though the clock reads 5, so it ends at 4. The next frames
        // are due at 5.5 - 2.5 = 3 and 6 - 2 = 4, and the second ends it.
        _probe.StartRoutine(Steps(Wait.Seconds(2 * (float)Beat), "waited"));

        Step(Beat / 2, behind: 2.5 * Beat);
        Assert.Equal("", TakeEvents());
        Step(Beat / 2, behind: 2 * Beat);

        Assert.Equal("waited", TakeEvents());
    }

    /// <summary>Records each text, runs each action and yields everything else.</summary>
    private static IEnumerator Steps(params object?[] script)
    {
        foreach (var step in script)
        {
            // Texts and actions do not yield, so a run of them falls in one resumption. A null
            // matches neither test and is yielded, as is a nested routine.
            if (step is string text)
                Events.Add(text);
            else if (step is Action action)
                action();
            else
                yield return step;
        }
    }

    private sealed class Ticker : Component
    {
        public List<string> Order { get; } = [];

        public int FixedSteps { get; set; }

        public double FrameTime { get; set; }

        protected override void OnFixedStep()
        {
            FixedSteps++;
            Order.Add("fixed");
        }

        protected override void OnFrame()
        {
            FrameTime += Clock.Delta;
            Order.Add("frame");
        }

        protected override void OnLateFrame() => Order.Add("late");
    }
}
