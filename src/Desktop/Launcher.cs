using System.Runtime;
using Desktop.Devices;
using Desktop.Native;
using Desktop.Windowing;
using Game.Core.Scene;
using House;
using Widgets;

namespace Desktop;

/// <summary>Plays the game in its window, with a house of its own unless the options name another.</summary>
public static class Launcher
{
    public const string ReadyLine = "ready";

    private const string CompilingProfile = "start.profile";

    private static int _isJournalPrinted;

    /// <summary>
    /// Starts the client's preparing (<see cref="Client.Prepare"/>) for a <see cref="Play"/> on the same content to
    /// take, before the command line has been read: the features' registration, which the client's making waits for
    /// longest, needs neither it nor the data folder. What goes wrong meanwhile goes to the error stream.
    /// </summary>
    internal static Preparation Prepare(PackedContent content)
    {
        PrintJournal();
        return Client.Prepare(content);
    }

    /// <summary>Returns when the game quits. Warnings and errors of both sides go to the error stream.</summary>
    /// <param name="options">How the client is run.</param>
    /// <param name="prepare">Gets the client before its first frame.</param>
    /// <param name="prepared">What <see cref="Prepare"/> started for the options' content; none starts it now.</param>
    /// <returns>False when the house failed to start, which has been logged and shown to the player.</returns>
    /// <exception cref="WindowException">There is no display, or no OpenGL.</exception>
    /// <exception cref="IOException">The content is not packed, or the data folder cannot be used.</exception>
    internal static bool Play(ClientOptions options, Action<Client>? prepare = null, Preparation? prepared = null)
    {
        PrintJournal();
        using var claim = UserFolders.Claim(options.DataFolder);
        RecordCompiling(options.DataFolder);

        // The house starts and the client is made while the window opens, which belongs to this thread. The first
        // frames need neither the window nor the house: they run on a thread of their own meanwhile, and this one runs
        // the rest once the window has opened. The house's address is waited for where the game first asks for it,
        // and the calls that come before the house has opened are answered once it has.
        var listening = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        var starting = options.AskAddress == null ? Task.Run(() => StartHouse(options, listening)) : null;
        var opened = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var made = Client.MakeAsync(options, prepared);
        var making = OnThreadOfItsOwn(() => FirstFrames(made, starting, listening.Task, prepare, opened.Task));
        HouseServer? house = null;
        try
        {
            using var window = Opened(making, () =>
            {
                try
                {
                    return NativeWindow.Open(WindowMode.Interactive);
                }
                finally
                {
                    opened.SetResult();
                }
            });
            using var client = making.GetAwaiter().GetResult();
            client.ShowIn(window);
            client.Run();
            house = Started(starting);
            return starting is not { IsFaulted: true };
        }
        finally
        {
            // Also when the client could not be made, while the house was still starting.
            if ((house ?? Started(starting)) is { } started)
                started.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    // What the image compiled ahead leaves to the JIT (the framework's generics over the game's types, the reading of
    // data assets) is compiled on the frames' threads as the start first meets it, about a thousand methods. The
    // runtime notes down what a start compiles, in the data folder, and at the next start compiles the same on a thread
    // of its own, ahead of the frames that need it: the file is the last start's, and one that is missing, old or
    // damaged only leaves the compiling to the frames' threads.
    private static void RecordCompiling(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(UserFolders.DataUnder(dataFolder));
        ProfileOptimization.StartProfile(CompilingProfile);
    }

    // A thread made when the client's making starts, which waits for it: one made once the client was there began its
    // first frame 2-40 ms later (load 12-60), while the start's other threads were being made and loading types.
    private static Task<T> OnThreadOfItsOwn<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception failure)
            {
                done.SetException(failure);
            }
        })
        {
            IsBackground = true,
            Name = "First frames",
        };
        thread.Start();
        return done.Task;
    }

    // The client's first frames, until the window has opened; then the client is the caller's. What needs no client is
    // done while it is made.
    private static Client FirstFrames(
        Task<Client> making, Task<HouseServer>? starting, Task<string> listening, Action<Client>? prepare, Task opened)
    {
        // Begun on the pool: its awaiting is compiled when it first runs (the image compiled ahead does not hold the
        // framework's code for it), which took this thread up to 10 ms while the making it waits for had ended.
        var address = starting == null ? null : Task.Run(() => AddressOf(starting, listening));
        var client = making.GetAwaiter().GetResult();
        try
        {
            if (starting != null)
            {
                client.AskAt(address!, starting);

                // A house that fails, before it listens or after, fails the version check, whose box tells the player
                // and ends the game; why it failed is logged here, once.
                _ = starting.ContinueWith(
                    failed => Journal.Exception(failed.Exception!.GetBaseException(), "the house's start"),
                    CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
            }

            prepare?.Invoke(client);
            ReleaseCollectionsAtLogin(client);
            client.Launch();
            client.RunUntil(opened);
            return client;
        }
        catch
        {
            client.Dispose();
            throw;
        }
    }

    // The address as soon as the house listens; a house that failed before that reports its failure here, in words
    // that the player is shown.
    internal static async Task<string> AddressOf(Task<HouseServer> starting, Task<string> listening)
    {
        await Task.WhenAny(starting, listening).ConfigureAwait(false);
        if (listening.IsCompletedSuccessfully)
            return await listening.ConfigureAwait(false);

        try
        {
            return (await starting.ConfigureAwait(false)).AskUrl;
        }
        catch (Exception failure)
        {
            throw FailedStart(failure);
        }
    }

    /// <summary>A failure of the house's start, in words that the player is shown.</summary>
    internal static IOException FailedStart(Exception failure) =>
        new($"The game's server could not start: {failure.Message}", failure);

    // A window that cannot open leaves no world behind it. The player is told of the window; what went wrong with the
    // client as well is logged beside it.
    internal static NativeWindow Opened(Task<Client> making, Func<NativeWindow>? open = null)
    {
        try
        {
            return (open ?? (() => NativeWindow.Open(WindowMode.Interactive)))();
        }
        catch (WindowException)
        {
            try
            {
                making.GetAwaiter().GetResult().Dispose();
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Journal.Warning($"The game could not have started either: {failure.Message}");
            }
            catch (Exception failure)
            {
                Journal.Exception(failure, "the client's making");
            }

            throw;
        }
    }

    /// <summary>
    /// Prints "ready" on the output once, when the login screen has loaded and takes clicks, after the window has shown
    /// it: a frame that catches up with the beat draws nothing, nor does one whose textures are not all uploaded yet,
    /// and the player sees the login only in the next that does. Looked at after the window's own handler, which is
    /// added once the window has opened, so that the line follows the login's picture on the screen and its frame's
    /// drawing is in the time to it; before the window there is no picture to wait for.
    /// </summary>
    internal static void PrintWhenReady(Client client)
    {
        client.World.DrawDue += AfterWindow;

        void AfterWindow()
        {
            if (!client.IsDrawingFrame)
                return;

            client.World.DrawDue -= AfterWindow;
            Once(client,
                () => client.IsDrawingFrame && Screen.ShownFrame == Clock.Frame && IsLogin() &&
                    !SceneManager.Instance.isLoading && Survey.Clickables().Count > 0,
                () => Console.WriteLine(ReadyLine));
        }
    }

    // The start's collections are held back until the switch to the login (see StartCollections), so that the one
    // collection that follows falls in the login's loading, before it takes clicks, where the start is timed to.
    private static void ReleaseCollectionsAtLogin(Client client) => Once(client, IsLogin, StartCollections.Release);

    private static bool IsLogin() => Scenes.CurrentName == "login";

    private static void Once(Client client, Func<bool> due, Action act)
    {
        client.World.DrawDue += WhenDue;

        void WhenDue()
        {
            if (!due())
                return;

            act();
            client.World.DrawDue -= WhenDue;
        }
    }

    // The house, or none when it failed: that failure has been logged, or what ended the game first is the one to
    // report.
    private static HouseServer? Started(Task<HouseServer>? starting)
    {
        try
        {
            return starting?.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static Task<HouseServer> StartHouse(ClientOptions options, TaskCompletionSource<string> listening) =>
        HouseServer.StartAsync(new HouseOptions
        {
            DataFolder = UserFolders.HouseUnder(options.DataFolder),
            PatchFolder = options.Content.PatchFolder,
            UseFreePortsIfTaken = true,

            // The developer's console sends the house its commands, which it runs only with the setting on.
            Developer = options.Developer,
            Log = (severity, line) => Print(severity != House.Severity.Info, $"House {severity}: {line}"),
            Listening = address =>
            {
                listening.TrySetResult(address);

                // The house's first answer costs a tenth of a second of compiling and opening; it is paid while the
                // window and the client are made, not while the player watches the version check.
                _ = Task.Run(() => Warm(address));
            },
        });

    // A version check that any version passes, and that changes nothing.
    private const string WarmingData = "&data=%7B%22key%22%3A%220.0.0%22%7D";

    private static async Task Warm(string askUrl)
    {
        try
        {
            using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            using var _ = await client.GetAsync(askUrl + WarmingData);
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException)
        {
            // Only a warming: the client's own request reports what is wrong.
        }
    }

    private static void PrintJournal()
    {
        if (Interlocked.Exchange(ref _isJournalPrinted, 1) == 0)
            Journal.Written += entry => Print(entry.Severity != Engine.Severity.Info, entry.ToString());
    }

    private static void Print(bool isTrouble, string line)
    {
        if (isTrouble)
            Console.Error.WriteLine(line);
    }
}
