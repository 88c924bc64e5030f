using System.Net;
using System.Net.Sockets;

namespace House;

/// <summary>
/// A running house: web API, patch files and game server. Disposing it drops every connection without a notice, as a
/// power cut would, so clients try to come back.
/// </summary>
public sealed class HouseServer : IAsyncDisposable
{
    private readonly HouseState _state;
    private readonly GameServer _game;
    private readonly WebServer _web;
    private int _isDisposed;

    private HouseServer(HouseState state, GameServer game, WebServer web)
    {
        _state = state;
        _game = game;
        _web = web;
        Options = state.Options with { WebPort = web.Port, GamePort = game.Port };
    }

    /// <summary>The options with the ports really taken: start with these to come back at the same address.</summary>
    public HouseOptions Options { get; }

    /// <summary>The scheme, host and port of the web side, as seen from this machine.</summary>
    public string Origin => OriginOf(Options.Address, _web.Port);

    /// <summary>The one address that a client needs; it learns the others from there.</summary>
    public string AskUrl => AskUrlOf(Origin);

    /// <summary>True while the game thread has nothing to do. A timer counts from the moment it is due.</summary>
    public bool IsIdle => _state.Loop.IsIdle;

    /// <summary>Blocks until the game thread has nothing to do; false if patience ran out first.</summary>
    public bool WaitUntilIdle(TimeSpan patience) => _state.Loop.WaitUntilIdle(patience);

    /// <summary>The house's ends of the game connections, for <see cref="Traffic.IsSettled"/>.</summary>
    public IEnumerable<Traffic> Links => _game.Links;

    /// <summary>
    /// Opens the ports, and the database and the features on the game thread meanwhile. The house answers as soon as
    /// this completes, and calls that come once the web port listens (<see cref="HouseOptions.Listening"/>) wait until
    /// then; a database that cannot be opened then fails the start all the same.
    /// </summary>
    /// <exception cref="IOException">A port is in use, or the data folder cannot be used.</exception>
    public static async Task<HouseServer> StartAsync(HouseOptions options)
    {
        var state = new HouseState(options);
        GameServer? game = null;
        WebServer? web = null;

        // Queued first, so no request can overtake it; the ports open meanwhile, side by side (each took a few tens of
        // milliseconds of a start), and the game thread learns the game port before it answers any call.
        var opening = state.Loop.RunAsync(state.Open);
        var gameBinding = BindAsync(options, options.GamePort, port => Task.Run(() => new GameServer(state, port)));
        var learning = state.Loop.RunAsync(() => state.GamePort = gameBinding.GetAwaiter().GetResult().Port);
        try
        {
            var webBinding = BindAsync(options, options.WebPort, port => WebServer.StartAsync(state, port));

            // Both have ended before either counts, so that a failure of one closes the other.
            await Task.WhenAll(gameBinding, webBinding).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            game = gameBinding.IsCompletedSuccessfully ? await gameBinding.ConfigureAwait(false) : null;
            web = webBinding.IsCompletedSuccessfully ? await webBinding.ConfigureAwait(false) : null;
            await Task.WhenAll(gameBinding, webBinding).ConfigureAwait(false);

            options.Listening?.Invoke(AskUrlOf(OriginOf(options.Address, web!.Port)));
            await Task.WhenAll(opening, learning).ConfigureAwait(false);
            return new HouseServer(state, game!, web!);
        }
        catch
        {
            // The game thread has finished its work once stopped; what failed there (its wait for a game port that
            // was not taken, or a database that came second) is part of this failure, and no later finalizer's.
            await StopAsync(state, game, web).ConfigureAwait(false);
            await Task.WhenAll(opening, learning).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            throw;
        }
    }

    /// <summary>Runs code on the game thread, in a transaction, with every feature at hand.</summary>
    public Task<T> RunAsync<T>(Func<HouseState, T> work) =>
        _state.Loop.RunAsync(() => _state.Db.Transact(() => work(_state)));

    /// <inheritdoc cref="RunAsync{T}"/>
    public Task RunAsync(Action<HouseState> work) =>
        _state.Loop.RunAsync(() => _state.Db.Transact(() => work(_state)));

    /// <inheritdoc cref="Timers.WalkAsync"/>
    internal Task WalkTimersAsync(DateTimeOffset end, Action<TimeSpan> moveClock) => _state.Timers.WalkAsync(end, moveClock);

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _isDisposed, 1) == 0)
            await StopAsync(_state, _game, _web).ConfigureAwait(false);
    }

    private static string OriginOf(IPAddress address, int port) =>
        $"http://{new IPEndPoint(address.Equals(IPAddress.Any) ? IPAddress.Loopback : address, port)}";

    private static string AskUrlOf(string origin) => $"{origin}{WebApi.PathOf(WebModule.Game)}?id={WebApi.AskCall}";

    private static async Task StopAsync(HouseState state, GameServer? game, WebServer? web)
    {
        if (web != null)
            await web.DisposeAsync().ConfigureAwait(false);

        if (game != null)
            await game.DisposeAsync().ConfigureAwait(false);

        await state.CloseAsync().ConfigureAwait(false);
    }

    private static async Task<T> BindAsync<T>(HouseOptions options, int port, Func<int, Task<T>> bind)
    {
        try
        {
            return await bind(port).ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is IOException or SocketException)
        {
            if (!options.UseFreePortsIfTaken || port == 0)
                throw new IOException($"Cannot listen on {options.Address}:{port}: {failure.GetBaseException().Message}");

            return await BindAsync(options, 0, bind).ConfigureAwait(false);
        }
    }
}
