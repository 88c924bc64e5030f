using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;

namespace Game.Tests;

/// <summary>
/// The base of the client's tests: a fresh world on a fake clock, with the statics reset and the preferences in
/// memory. A logged error that the test does not take fails it.
/// </summary>
public abstract class GameTest : IDisposable
{
    protected const double FrameSeconds = 0.02;

    protected static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly ConcurrentQueue<JournalEntry> _errors = [];
    private readonly ConcurrentQueue<string> _warnings = [];

    protected GameTest()
        : this(new FakeTimeProvider(FirstMoment))
    {
    }

    /// <summary>Opens the world on a clock of the test's own, which should start at <see cref="FirstMoment"/>.</summary>
    protected GameTest(FakeTimeProvider time)
    {
        Time = time;
        Journal.Written += OnWritten;
        Open();
    }

    /// <summary>Noon UTC on Monday, 4 January 2027.</summary>
    protected static DateTimeOffset FirstMoment { get; } = new(2027, 1, 4, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Starts at <see cref="FirstMoment"/>.</summary>
    protected FakeTimeProvider Time { get; }

    protected FakeSdk Sdk { get; } = new();

    protected static World World => World.Current;

    protected IEnumerable<string> Warnings => _warnings;

    public virtual void Dispose()
    {
        if (World.IsOpen)
            World.Dispose();

        Journal.Written -= OnWritten;
        Assert.True(_errors.IsEmpty, string.Join('\n', _errors));
    }

    /// <summary>Runs frames, moving the clock before each.</summary>
    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            AdvanceClock();
            World.Step();
        }
    }

    protected void RunFor(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds));

    /// <summary>Runs frames until a condition holds. The clock stands still while background work is in flight.</summary>
    protected void RunUntil(Func<bool> condition, double maxSeconds = 60)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame * FrameSeconds < maxSeconds, $"Still waiting after {maxSeconds} s of game time.");
            Assert.True(InFlight.WaitUntilNone(Patience), "Background work never ended.");
            Step();
        }
    }

    /// <summary>
    /// Runs frames with the clock standing still until a condition holds, waiting between them for what other threads
    /// hand over: for tests in which a socket speaks or a request hangs.
    /// </summary>
    /// <param name="frame">What a frame does; a step of the world unless said otherwise.</param>
    protected static void PumpUntil(Func<bool> condition, Action? frame = null)
    {
        for (long seen = Arrivals.Count; ; seen = Arrivals.Count)
        {
            (frame ?? World.Step)();
            if (condition())
                return;

            Assert.True(Arrivals.WaitBeyond(seen, Patience), "It never arrived.");
        }
    }

    /// <summary>Loads all design tables and texts; see <see cref="TestTables.Provide"/>.</summary>
    protected void LoadTables(params (string Table, string Rows)[] replaced)
    {
        TestTables.Provide(replaced);
        DesignTableManager.Instance.PreloadAllDesignTable();
        RunUntil(() => DesignTableManager.Instance.Ready);
    }

    /// <summary>The messages of the errors logged so far, which then no longer fail the test.</summary>
    protected List<string> TakeErrors()
    {
        var messages = new List<string>();
        while (_errors.TryDequeue(out var entry))
            messages.Add(entry.Message);

        return messages;
    }

    /// <summary>Moves the clock by one frame.</summary>
    protected virtual void AdvanceClock() => Time.Advance(TimeSpan.FromSeconds(FrameSeconds));

    private void Open()
    {
        var world = new World(Time, seed: 1);
        world.Types.Register(typeof(Widget).Assembly);
        ClientFeatures.Install();
        ClientParts.AddTo(world);
        world.Provide<ITextSource>(new LayoutTexts());
        world.Provide<INativeBridge>(Sdk);
        StaticState.Reset();
        GameRuntime.Touch();
        DebugTracer.EnableKey(DebugTracer.KEY_ERROR);
    }

    private void OnWritten(JournalEntry entry)
    {
        if (entry.IsFailure)
            _errors.Enqueue(entry);
        else if (entry.Severity == Severity.Warning)
            _warnings.Enqueue(entry.Message);
    }
}
