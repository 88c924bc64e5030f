using System.Collections.Concurrent;

namespace Engine;

/// <summary>One run of the game: its nodes, clock and services, and the frame that drives them. One at a time.</summary>
public sealed partial class World : IDisposable
{
    // Destroy hooks that make nodes as the world ends, which make nodes in turn, are given up on after so many rounds.
    private const int MostTeardownRounds = 8;

    private static volatile World? _current;

    // How many classes of service have been looked up, in any world.
    private static int _serviceClasses;

    // Every frame looks services up many times, and only start-up adds them: a lookup reads the latest copy unlocked.
    private readonly Lock _providing = new();
    private volatile Dictionary<Type, object> _services = [];

    // What lookups have found since the services last changed, by the number of the class looked up: one read in
    // place of a dictionary's for the many lookups of each frame. Made anew after the services, so that a lookup that
    // read the old services can only have filled the old slots.
    private volatile object?[] _found = [];
    private readonly ConcurrentQueue<Action> _posted = [];
    private readonly Queue<EngineObject> _doomed = [];
    private int _mainThread;

    /// <summary>Opens a world, closing the one before it.</summary>
    /// <param name="time">The clock of its frames.</param>
    /// <param name="seed">The seed of its random numbers, or none for a different one each run.</param>
    /// <param name="runner">The thread that will run its frames, when that is not the one that makes it.</param>
    public World(TimeProvider time, int? seed = null, Thread? runner = null)
    {
        _mainThread = (runner ?? Thread.CurrentThread).ManagedThreadId;
        _current?.Dispose();
        Clock = new Clock(time);

        // Not before the clock: other threads read it for their log lines.
        _current = this;
        InputDue += Input.Deliver;
        Random = seed is { } value ? new Random(value) : new Random();
    }

    /// <summary>
    /// Raised first in a frame: the queued input is delivered, then what sockets and devices have handed over, before
    /// any hook or routine runs.
    /// </summary>
    public event Action? InputDue;

    /// <summary>Raised after the late hooks, for drawing.</summary>
    public event Action? DrawDue;

    public static World Current => _current ?? throw new InvalidOperationException("No world is open.");

    public static bool IsOpen => _current is not null;

    /// <summary>For other threads, under which the world may close between a test and a use.</summary>
    public static World? IfOpen => _current;

    /// <summary>The component classes and layer names that layouts and scripts may ask for.</summary>
    public TypeCatalog Types { get; } = new();

    /// <summary>Whether the caller is on the thread that runs the frames.</summary>
    public bool IsOnMainThread => Environment.CurrentManagedThreadId == _mainThread;

    public bool IsPaused { get; private set; }

    public bool IsQuitting { get; private set; }

    /// <summary>Changes whenever a node or component is added, moved, switched or removed.</summary>
    public int StructureVersion { get; private set; }

    /// <summary>
    /// Changes whenever what a walk down the hierarchy finds may have, but for where it is: the structure, a node's
    /// turn or scale, a component switched, or what a part says of the opacity, order or clip of those below it. A walk
    /// whose outcome depends on nothing else may keep it while this stays, and follow <see cref="MoveVersion"/>.
    /// </summary>
    public int PictureVersion { get; private set; }

    /// <summary>
    /// Changes whenever a node's position does: which changes where its subtree stands, but not what a walk finds in
    /// it nor whether it is seen, since no position flattens or unflattens anything.
    /// </summary>
    public int MoveVersion { get; private set; }

    /// <summary>Whether another thread has posted work that no frame has run yet.</summary>
    public bool HasPostedWork => !_posted.IsEmpty;

    internal Clock Clock { get; }

    internal Random Random { get; set; }

    internal Scenes Scenes { get; } = new();

    internal HookLists Hooks { get; } = new();

    internal TimedCalls Calls { get; } = new();

    internal Triggers Triggers { get; } = new();

    internal List<Routine> Routines { get; } = [];

    internal Stack<List<Component>> ComponentLists { get; } = [];

    /// <summary>Makes a service available through <see cref="Device"/>; a disposable one ends with the world.</summary>
    public T Provide<T>(T service) where T : class
    {
        lock (_providing)
        {
            _services = new Dictionary<Type, object>(_services) { [typeof(T)] = service };
            _found = new object?[_found.Length];
        }

        return service;
    }

    /// <summary>Makes the calling thread the one that runs the frames, between two of them.</summary>
    public void RunHere() => _mainThread = Environment.CurrentManagedThreadId;

    /// <summary>Runs an action on the main thread at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Runs one frame.</summary>
    public void Step() => Step(behind: 0);

    /// <summary>Runs one frame that was due so many seconds ago on its loop's beat.</summary>
    /// <param name="behind">
    /// How long ago, in seconds, the frame was due on its loop's beat: its time is the clock's now less that.
    /// </param>
    public void Step(double behind)
    {
        _mainThread = Environment.CurrentManagedThreadId;
        Clock.BeginFrame(behind);
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var action); count--)
            Journal.Guard(action);

        Scenes.Advance(this);
        Hooks.RunStarts();
        Journal.Guard(InputDue);
        while (Clock.TakeFixedStep())
            Hooks.Run(Hook.FixedStep);

        Hooks.Run(Hook.Frame);
        ResumeRoutines(pass: null);
        Calls.RunDue();
        Hooks.Run(Hook.LateFrame);
        Triggers.Detect();
        Journal.Guard(DrawDue);
        ResumeRoutines(Wait.EndOfFrame);
        ResumeRoutines(Wait.Looking);
        while (_doomed.TryDequeue(out var doomed))
            doomed.DestroyNow();

        Collection.StartIfDue();
    }

    /// <summary>
    /// Reports that the window was minimised or restored. A repeat of the present state is ignored. A pause saves the
    /// preferences: a game left minimised is often ended unasked, and the settings that wait for the next save would be
    /// lost.
    /// </summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = paused;
        RunOnActive(paused ? Hook.Pause : Hook.Resume);
        if (paused)
            FindService<PreferenceStore>()?.Save();
    }

    /// <summary>Ends the run: the quit hooks, then the destroy hooks, then the services.</summary>
    public void Dispose()
    {
        if (IsQuitting)
            return;

        IsQuitting = true;
        RunOnActive(Hook.Quit);

        // A destroy hook may make a node, such as a manager that it asks for on its way out. That node ends here too:
        // left alive, it would outlive its world and be found, through whatever holds it, by the next.
        for (int round = 0; TopNodes.Count > 0 && round < MostTeardownRounds; round++)
        {
            foreach (var node in TopNodes.ToArray())
                node.DestroyNow();
        }

        if (TopNodes.Count > 0)
            Journal.Error($"Destroy hooks kept making nodes as the world ended: {string.Join(", ", TopNodes)} stayed.");

        foreach (var service in _services.Values.Distinct().OfType<IDisposable>().Reverse().ToArray())
            Journal.Guard(service.Dispose);

        _current = null;
    }

    internal T? FindService<T>() where T : class
    {
        var found = _found;
        int slot = ServiceSlot<T>.Number;
        if (slot < found.Length && found[slot] is T known)
            return known;

        var service = (T?)_services.GetValueOrDefault(typeof(T));
        if (service is null)
            return null;

        if (slot >= found.Length)
        {
            // Grown once for each class that is looked up for the first time: a few dozen in all.
            lock (_providing)
            {
                if (ReferenceEquals(found, _found))
                    _found = found = [.. found, .. new object?[slot + 1 - found.Length]];
                else
                    return service;
            }
        }

        found[slot] = service;
        return service;
    }

    internal void DestroyLater(EngineObject doomed) => _doomed.Enqueue(doomed);

    /// <summary>Notes a change that may move, fade, reorder or clip what a walk down the hierarchy finds.</summary>
    public void NotePictureChange() => PictureVersion++;

    internal void NoteMove() => MoveVersion++;

    internal void NoteRestructure()
    {
        StructureVersion++;
        PictureVersion++;
    }

    /// <summary>A number for each class of service that is looked up, the same in every world.</summary>
    private static class ServiceSlot<T>
    {
        public static readonly int Number = Interlocked.Increment(ref _serviceClasses) - 1;
    }

    private void RunOnActive(Hook hook)
    {
        foreach (var component in FindAll<Component>())
            component.Run(hook);
    }

    // Those that look at the end wait for each other, the newest first: a step's own wait settles before its caller's.
    private void ResumeRoutines(Wait? pass)
    {
        int count = Routines.Count;
        bool isNewestFirst = pass == Wait.Looking;
        for (int n = 0; n < count; n++)
        {
            var routine = Routines[isNewestFirst ? count - 1 - n : n];
            if (routine.IsDue(pass))
                routine.Advance();
        }

        Routines.RemoveAll(static routine => routine.IsDone);
    }
}
