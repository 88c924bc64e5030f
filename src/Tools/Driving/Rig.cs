using Desktop;
using Desktop.Windowing;
using Engine;
using Microsoft.Extensions.Time.Testing;
using Tools.Packing;
using Wire;

namespace Tools.Driving;

/// <summary>
/// The real client and the real house over loopback sockets, on one fake clock that moves only while nothing is in
/// flight between them. Both keep their files in a folder that lasts as long as the rig.
/// </summary>
public sealed partial class Rig(NativeWindow? window, int seed = 1) : IDisposable
{
    /// <summary>The moment at which every journey begins: a Wednesday, midday in the house's time zone.</summary>
    public static readonly DateTimeOffset Epoch = new(2027, 3, 10, 4, 0, 0, TimeSpan.Zero);

    // Real time: it only tells a hang from a slow machine.
    private static readonly TimeSpan LongestFlight = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan Instant = TimeSpan.FromMicroseconds(1);

    private readonly ScratchFolder _folder = new();
    private readonly DrawList _unseen = new();
    private PackedContent _content = PackedContent.Locate();
    private Client? _client;
    private IDisposable? _sound;
    private (int Width, int Height) _screen = (Screen.DesignWidth, Screen.DesignHeight);

    public FakeTimeProvider Time { get; } = new(Epoch);

    /// <summary>How far the clock moves per frame.</summary>
    public TimeSpan FrameLength { get; set; } = TimeSpan.FromSeconds(1.0 / 30);

    public ErrorWatch Log { get; } = new();

    public Outside Outside { get; } = new();

    public NativeWindow? Window => window;

    public string DataFolder => _folder.Path;

    public Client Client => _client ?? throw new JourneyException("The client is not running.");

    public bool IsClientRunning => _client != null;

    /// <summary>Starts the clients that follow with the developer's tools.</summary>
    public bool Developer { get; set; }

    /// <summary>Opens the sound device for the clients that follow, as the player's window does.</summary>
    public bool Sound { get; init; }

    /// <summary>Wraps the client's part of each frame, to measure it.</summary>
    internal Action<Action>? FrameRunner { get; set; }

    /// <summary>Starts the house, then the client.</summary>
    public void Start()
    {
        StartHouse();
        StartClient();
    }

    public void StartClient() => Open(hasAllContent: false).Launch();

    /// <summary>Opens a world with all content at hand and no scene, to try widgets in.</summary>
    public void StartEmptyClient() => Open(hasAllContent: true);

    /// <summary>Closes the game as its window's close button does.</summary>
    public void StopClient()
    {
        _sound?.Dispose();
        _sound = null;
        _client?.Dispose();
        _client = null;
    }

    public void RestartClient()
    {
        StopClient();
        Step();
        StartClient();
    }

    /// <summary>Gives the window another size in pixels, also for later starts.</summary>
    public void Resize(int width, int height)
    {
        _screen = (width, height);
        if (_client != null)
            Screen.Resize(width, height);
    }

    /// <summary>Publishes a change to a file under content/, for this rig only. Client and house must be stopped.</summary>
    public void EditContent(string path, Func<string, string> edit)
    {
        if (_client != null || _house != null)
            throw new JourneyException("Stop the client and the house before editing content.");

        string sources = Path.Combine(DataFolder, "sources");
        if (!Directory.Exists(sources))
            ScratchFolder.Copy(Checkout.ContentFolder, sources);

        string file = Path.Combine(sources, path);
        File.WriteAllText(file, edit(File.ReadAllText(file)));
        _content = new PackedContent(Path.Combine(DataFolder, "packed"));
        if (new Packer(sources, _content, Checkout.PackCacheFolder).Pack() is [var mistake, ..])
            throw new JourneyException(mistake);
    }

    /// <summary>The frames that <see cref="Step"/> has run, without those that only delivered messages.</summary>
    public long Frames { get; private set; }

    /// <summary>
    /// The frames that take a span of game time: a frame may end short of it by the clock's rounding of a frame's length.
    /// A wait counts them rather than reading the clock, which the settling after each frame moves by a microsecond a
    /// frame that delivers messages, as many as the background work's real pace makes: a wait read from it ended a
    /// frame sooner in one run than in another, and so did what the player saw after it.
    /// </summary>
    public long FramesIn(double seconds) => (long)Math.Ceiling(Math.Round(seconds / FrameLength.TotalSeconds, 3));

    /// <summary>Runs one frame, and then whatever it takes to deliver the messages that it set off.</summary>
    public void Step()
    {
        Time.Advance(FrameLength);
        Frames++;
        if (FrameRunner != null)
            FrameRunner(Client.Step);
        else
            _client?.Step();

        Settle();
    }

    /// <summary>
    /// Runs frames for a while as the player's window runs them: 60 a second, each in its own slice of the wall clock's
    /// time. What the game does beside its frames (a collection in the background, decoders, the C library's trim) then
    /// has as much real time as in the player's process, where a rig's frames would outrun it.
    /// </summary>
    public void RunAtWallPace(TimeSpan span)
    {
        var frameLength = FrameLength;
        FrameLength = TimeSpan.FromSeconds(1.0 / 60);
        var wall = TimeProvider.System;
        long start = wall.GetTimestamp();
        try
        {
            for (var played = TimeSpan.Zero; played < span; played += FrameLength)
            {
                // As the window waits for its next frame; what arrives meanwhile is handed over by that frame.
                var ahead = played - wall.GetElapsedTime(start);
                if (ahead > TimeSpan.Zero)
                    Arrivals.WaitFor(static () => false, ahead);

                Step();
            }
        }
        finally
        {
            FrameLength = frameLength;
        }
    }

    // A frame with a runner is measured and drawn as the player's would be, also one that only hands over a reply:
    // the work that a reply sets off is the player's too.
    private void RunFrame()
    {
        if (_client == null)
            return;

        if (FrameRunner != null)
            FrameRunner(_client.Step);
        else
            _client.Step();
    }

    /// <summary>Waits until nothing is in flight, with the clock all but stopped.</summary>
    public void Settle()
    {
        long start = TimeProvider.System.GetTimestamp();
        for (long moved = Traffic.Movements; !IsSettled(); moved = Traffic.Movements)
        {
            Log.Check();
            var left = LongestFlight - TimeProvider.System.GetElapsedTime(start);
            if (left <= TimeSpan.Zero)
                throw new JourneyException($"Something stays in flight ({InFlight.Count} pieces of background work).");

            Settling.AwaitMove(_house, moved, left);
            if (IsSettled())
                break;

            // Only a frame hands the client what its socket read, and no two frames may have the same time.
            Time.Advance(Instant);
            RunFrame();
        }

        Log.Check();
    }

    /// <summary>Runs the drawing code without a picture, so that its faults show without a window too.</summary>
    public void DrawUnseen() => Drawers.Draw(_unseen);

    public void Dispose()
    {
        StopClient();
        StopHouse();
        _ports.Dispose();
        Log.Dispose();
        _folder.Dispose();
    }

    private Client Open(bool hasAllContent)
    {
        StopClient();
        _client = new Client(new ClientOptions
        {
            DataFolder = DataFolder,
            AskAddress = AskAddress,
            Window = window,
            Content = _content,
            HasAllContent = hasAllContent,
            Time = Time,
            Seed = seed,
            Developer = Developer,
        });
        Outside.Serve(_client.World);
        if (Sound)
            _sound = _client.OpenSound();
        Screen.Resize(_screen.Width, _screen.Height);
        return _client;
    }
}
