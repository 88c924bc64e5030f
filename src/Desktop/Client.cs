using System.Reflection;
using System.Runtime.InteropServices;
using BrimLua;
using Desktop.Devices;
using Desktop.Native;
using Desktop.Rendering;
using Desktop.Sdk;
using Desktop.Sound;
using Desktop.Windowing;
using Game;
using Game.Conf;
using Game.Core;
using Game.Form;

namespace Desktop;

/// <summary>One run of the game: a world with all of the desktop's services. A process holds one at a time.</summary>
public sealed class Client : IDisposable
{
    private const string FirstScene = "init";
    private const string PreferencesFile = "preferences.json";
    private const int FallbackFrameRate = 60;

    // Of a frame's time: however much arrives, or however far behind its beat the loop is, frames come no more than
    // four times as often.
    private const double ShortestFrame = 0.25;

    private NativeWindow? _window;
    private readonly DesktopApplication _application;
    private readonly long _origin = TimeProvider.System.GetTimestamp();
    private bool _wasMinimised;
    private readonly FrameBeat _beat = new();
    private FrameKind _kind = FrameKind.Drawn;
    private bool _isScriptsPrepared;

    /// <exception cref="IOException">The content is not packed, or the data folder cannot be written.</exception>
    public Client(ClientOptions options)
        : this(options, Thread.CurrentThread, isShownLater: false, fonts: null, preferences: null, isReset: false)
    {
    }

    // Made on one thread to be run on another, perhaps before the window that shows it has opened.
    private Client(
        ClientOptions options, Thread runner, bool isShownLater, Task<SkiaTypeface>? fonts,
        Task<PreferenceStore>? preferences, bool isReset)
    {
        _window = options.Window;
        _application = new DesktopApplication(options.AskAddress);

        // A world that closes here may leave some of its state behind.
        isReset &= !World.IsOpen;
        World = new World(options.Time, options.Seed, runner);
        ClientFeatures.Install();
        foreach (var part in ClientParts.Assemblies.Except(isReset ? PreparedParts : []))
            StaticState.Reset(part);

        World.Types.Register(typeof(Widgets.Widget).Assembly);
        ClientParts.AddTo(World);

        var folders = new UserFolders(options.DataFolder, options.Content.Folder);
        ProvideDevices(folders, options, fonts, preferences);

        // What loads before the window has opened is drawn once it has: its pictures are decoded meanwhile.
        if (isShownLater)
            World.Provide<IDisplay>(new ComingDisplay());

        ProvideContent(folders, options);
        _window?.Serve(World);

        // The first scene follows none, and leaves nothing to give back: a full collection then paused frame 1 for
        // 2-5 ms and marked the heap beside the start's own work.
        bool isFirstScene = true;
        Scenes.Loaded += _ =>
        {
            if (!isFirstScene)
                MemoryRelease.AfterSceneChange();

            isFirstScene = false;
        };
    }

    public World World { get; }

    /// <summary>
    /// Prepares and makes a client on another thread, fonts and preferences included, while the window opens on this
    /// one. Nothing of it runs until its first frames (<see cref="RunUntil"/>), which may run on any thread, and once
    /// it is shown with <see cref="ShowIn"/> its frames are that thread's.
    /// </summary>
    /// <param name="options">How the client is run.</param>
    /// <param name="prepared">
    /// What <see cref="Prepare"/> started for the same content, earlier; none starts it now.
    /// </param>
    /// <inheritdoc cref="Client(ClientOptions)" path="/exception"/>
    internal static Task<Client> MakeAsync(ClientOptions options, Preparation? prepared = null)
    {
        var runner = Thread.CurrentThread;

        // Even starting the work loads the client's parts, which the window's opening on this thread need not wait for:
        // 20-40 ms at load 25-45. The work waits for the preparing on its pool thread rather than awaiting it: the
        // framework's code for an awaiting method of the game's is not in the image compiled ahead, and compiling it
        // (a dozen methods) lay on the way to the first frame.
        return Task.Run(() =>
        {
            // The registration first, which the making waits for longest. The fonts take a few tens of milliseconds to
            // open beside it, and the preferences a few to be read.
            var preparing = prepared ?? Prepare(options.Content);
            var fonts = Task.Run(() => new SkiaTypeface());
            var preferences = Task.Run(() => ReadPreferences(options.DataFolder));
            preparing.Work.GetAwaiter().GetResult();
            bool isReset = preparing.IsReset;
            return new Client(options, runner, isShownLater: true, fonts, preferences, isReset);
        });
    }

    /// <summary>
    /// Makes a window that opened after the client was made its display, keyboard and clipboard, and the thread that
    /// opened it the one that runs the frames from now on.
    /// </summary>
    internal void ShowIn(NativeWindow window)
    {
        if (_window != null)
            throw new InvalidOperationException("The client has a window already.");

        World.RunHere();
        _window = window;
        window.Serve(World);
    }

    /// <summary>
    /// Starts what a client's construction needs that no window or world does, on other threads: the features'
    /// registration, the reset of what every run resets (<see cref="StaticState"/>) or, while a world is open, the
    /// search for it, the built-in resources and the reading of data assets (the scripts' list of compiled types comes
    /// after the client's first frame: see <see cref="RunFrame"/>). The next client, made on the same content, takes
    /// them; the returned work ends once the features are registered and each part, beside the registration, has been
    /// reset or searched. None of it needs the client's options but the content.
    /// </summary>
    internal static Preparation Prepare(PackedContent content)
    {
        // The registration and the reset first, which the client's making waits for: the threads that take the work
        // start one after another, and the registration, queued behind the rest, began 25-45 ms after the call at load
        // 70-130 against 7-24.
        var installing = Task.Run(ClientFeatures.Install);

        // With no world open, none of the client's code runs until the next client is made, so the reset may come now,
        // beside the registration. Its first run in a process runs the static constructors of the types that it
        // resets, 20-60 ms of the client's making otherwise.
        bool isResetting = !World.IsOpen;
        var resetting = Task.WhenAll(
            from part in PreparedParts
            select Task.Run(() =>
            {
                if (isResetting)
                    StaticState.Reset(part);
                else
                    StaticState.Find(part);
            }));

        // The world's list of classes comes only with the client, after the layouts parsed ahead, which were prepared
        // with none: the first scene's plan was made in its frame.
        var lookups = Task.Run(() => TypeCatalog.Prepare([typeof(Widgets.Widget).Assembly, .. PreparedParts]));
        content.ReadAhead(lookups, [BuiltInScenes.LayoutOf(FirstScene)]);
        _ = Task.Run(() => DataAssetFile.Prepare(DataAssetClasses));
        return new Preparation(Task.WhenAll(installing, resetting), isResetting);
    }

    // The parts that make up the game's client, whose registration and reset are prepared.
    private static Assembly[] PreparedParts => [typeof(StaticState).Assembly, ClientFeatures.Assembly];

    // The configurations first, which the first frames read.
    private static IEnumerable<Type> DataAssetClasses =>
        from assembly in new[] { typeof(ConfigGeneral).Assembly, typeof(DataAsset).Assembly, ClientFeatures.Assembly }
        from type in TypeLists.Find(assembly, TypeLists.DataAssets, DataAssetFile.IsReadable)
        select type;

    /// <summary>
    /// Whether the frame that runs draws its picture in the window: a frame early for an arrival or behind its beat
    /// does not.
    /// </summary>
    internal bool IsDrawingFrame => _window != null && _kind == FrameKind.Drawn;

    /// <summary>Whether the game has asked to quit, or the player has closed the window.</summary>
    public bool HasQuit => _application.HasQuit || _window?.IsCloseRequested == true;

    /// <summary>
    /// Names the house on this machine, which starts while the client is made, by the address that it will listen at.
    /// The first frames need no house: the address is waited for where the game first asks for it, in the init scene's
    /// third frame, and a house that failed before it listened fails that ask. A house on this machine is as reachable
    /// as no house named at all.
    /// </summary>
    internal void AskAt(Task<string> askAddress, Task starting) => _application.AskAt(askAddress, starting);

    /// <summary>Ends <see cref="Run"/> after the frame that runs, as the desktop's quit does. Any thread.</summary>
    internal void Quit() => _application.Quit();

    /// <summary>Loads the first scene on the next frame.</summary>
    public void Launch()
    {
        if (Scenes.Load(FirstScene) == null)
            throw new IOException($"The content has no scene \"{FirstScene}\".");
    }

    /// <summary>Runs one frame.</summary>
    public void Step() => Step(due: null);

    // A frame due at that moment of the loop's real clock has the time at which it was due, read as the world's clock
    // begins the frame, after the window's events.
    private void Step(double? due)
    {
        _window?.PumpEvents();

        // Only a change of the window pauses or resumes, so that a pause from elsewhere lasts.
        if (_window is { IsMinimised: var minimised } && minimised != _wasMinimised)
        {
            _wasMinimised = minimised;
            World.SetPaused(minimised);
        }

        World.Step(due is { } at ? RealSeconds - at : 0);
    }

    /// <summary>
    /// Runs frames in real time, without a window or sound, until <paramref name="opened"/> has ended or the game
    /// quits, and returns after the frame that runs then. The first frames need no window, so they need not wait
    /// while it opens on another thread, which takes a fifth of a second; that thread runs the rest.
    /// </summary>
    internal void RunUntil(Task opened)
    {
        while (!opened.IsCompleted && !HasQuit)
            RunFrame();
    }

    /// <summary>
    /// Opens the sound device on a thread of its own and hands its output to the world in the frame after; disposing
    /// closes it. <see cref="Run"/> opens it itself.
    /// </summary>
    public IDisposable OpenSound() => new SpeakerOpening(World);

    /// <summary>
    /// Runs frames in real time, with sound, until the game quits. The sound device takes a tenth of a second and more
    /// to open, so it opens beside the first frames; the game is silent until it is there.
    /// </summary>
    public void Run()
    {
        using var speaker = OpenSound();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        while (!HasQuit)
            RunFrame();
    }

    /// <summary>
    /// Runs one frame, then waits until the next is due, or less when a socket or background work hands the game
    /// something: a reply reaches its screen in the frame after it arrives, not a whole frame later, and the frames
    /// keep their beat. A frame behind its beat draws nothing, and the next follows at once (<see cref="FrameBeat"/>).
    /// The world's time of each frame is the beat's (<see cref="FrameBeat.Time"/>); the waits follow the real clock,
    /// whatever the world's does. After the first, the scripts' list of compiled types is read on another thread.
    /// </summary>
    public void RunFrame()
    {
        double start = RealSeconds;
        long seen = Arrivals.Count;

        // The display paces the frames where it can; a minimised window or a software driver does not.
        int rate = _application.FrameRate > 0 ? _application.FrameRate : FallbackFrameRate;
        double frame = 1.0 / rate;

        // A frame that came early for an arrival hands it to the game, and one behind its beat runs the game: both
        // leave the picture to a frame on its beat.
        _kind = _beat.Begin(start, frame);
        if (_window != null)
            _window.IsDrawing = _kind == FrameKind.Drawn;

        Step(_beat.Time);
        if (!_isScriptsPrepared)
        {
            // The scripts' list of compiled types, once the features are registered. Nobody waits for it: the script
            // host starts a second and more later, and then finds it done. Begun as soon as the registration ended, it
            // loaded types beside the client's making, which frame 1 waits for, and frame 1 itself (40-45 ms of its
            // thread's processor time).
            _isScriptsPrepared = true;
            _ = Task.Run(BLUA.Prepare);
        }

        // The wait for an arrival comes first, so that a frame on time sleeps once: it ends past the shortest frame.
        double spare = _beat.Due + frame - RealSeconds;
        if (spare > 0)
            Arrivals.WaitBeyond(seen, TimeSpan.FromSeconds(spare));

        double soonest = start + (frame * ShortestFrame) - RealSeconds;
        if (soonest > 0)
            Sdl.Delay((uint)(soonest * 1000));
    }

    public void Dispose() => World.Dispose();

    // Only an orderly end saves the preferences. A second signal ends the process at once.
    private double RealSeconds => TimeProvider.System.GetElapsedTime(_origin).TotalSeconds;

    private void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = !_application.HasQuit;
        _application.Quit();
    }

    private static PreferenceStore ReadPreferences(string dataFolder) =>
        new(Path.Combine(UserFolders.DataUnder(dataFolder), PreferencesFile));

    private void ProvideDevices(
        UserFolders folders, ClientOptions options, Task<SkiaTypeface>? fonts, Task<PreferenceStore>? preferences)
    {
        World.Provide<IApplication>(_application);
        World.Provide(new DeveloperSetting { Switched = options.Developer });
        World.Provide<IFolders>(folders);
        World.Provide<ISystemFacts>(new MachineFacts(folders.Data));
        World.Provide<IReachability>(new NetworkReachability(options.AskAddress));
        var gallery = new FolderGallery(folders.Pictures);
        World.Provide<IGallery>(gallery);
        World.Provide<ICameras>(new VirtualCameras(World, options.Camera));
        World.Provide<IBrowser>(new SystemBrowser());
        World.Provide<ILocalNotifications>(new DesktopNotifications(Clock.Provider));
        var codec = new SkiaImageCodec();
        World.Provide<IImageCodec>(codec);
        World.Provide<IPictureAlbum>(new GalleryAlbum(gallery, codec));
        World.Provide<ITypeface>(fonts?.GetAwaiter().GetResult() ?? new SkiaTypeface());
        World.Provide(preferences?.GetAwaiter().GetResult() ?? ReadPreferences(options.DataFolder));
        World.Provide<ISecretStore>(new ProtectedFiles(Path.Combine(folders.Data, "secrets")));
        World.Provide<INativeBridge>(new PhoneSdk(World, options.SdkKeyPrefix));
    }

    // Stands for the window's display until it has opened: nothing is on the screen before.
    private sealed class ComingDisplay : IDisplay
    {
        public Bitmap Capture() => new(Screen.Width, Screen.Height);
    }

    private void ProvideContent(UserFolders folders, ClientOptions options)
    {
        var library = options.HasAllContent
            ? options.Content.OpenEverything()
            : options.Content.OpenLibrary(folders.Cache);
        World.Provide(library);
        World.Provide<ISceneSource>(new BuiltInScenes());
        World.Provide<ITextSource>(new LayoutTexts());
    }
}
