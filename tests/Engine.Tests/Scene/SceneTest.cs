using System.Collections;
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests;

/// <summary>A world on a fake clock, and a record of what happened in it.</summary>
public abstract class SceneTest : IDisposable
{
    private readonly FakeTimeProvider _time = new();

    protected SceneTest()
    {
        World = new World(_time);
        Journal.Written += Note;
    }

    protected World World { get; }

    protected static List<string> Events => Device.Shared<List<string>>();

    public void Dispose()
    {
        Journal.Written -= Note;
        World.Dispose();
    }

    /// <summary>What has happened since the last call.</summary>
    protected static string TakeEvents()
    {
        var events = string.Join(' ', Events);
        Events.Clear();
        return events;
    }

    protected void Step(double seconds = 0.01) => Step(seconds, behind: 0);

    /// <summary>Runs a frame that begins so many seconds later, and was due so many seconds before it began.</summary>
    protected void Step(double seconds, double behind)
    {
        _time.Advance(TimeSpan.FromSeconds(seconds));
        World.Step(behind);
    }

    private static void Note(JournalEntry entry) => Events.Add($"[{entry.Severity}]");

    /// <summary>Records its hooks, and runs <see cref="Reaction"/> after each.</summary>
    protected sealed class Probe : Component
    {
        public Action<string>? Reaction { get; set; }

        public void Ring() => Note("ring");

        public void Ring(int times) => Note($"ring*{times}");

        public IEnumerator Chime()
        {
            Note("chime");
            yield return null;
            Note("chimed");
        }

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnFrame() => Note("frame");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        protected override void OnQuit() => Note("quit");

        protected override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

        private void Note(string hook)
        {
            Events.Add($"{Name}.{hook}");
            Reaction?.Invoke(hook);
        }
    }
}
