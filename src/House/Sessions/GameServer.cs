/*
 * Listens on a TCP port and runs one Connection per accepted socket. The constructor binds the
 * port and starts AcceptAsync in the background, which hands each socket to ServeAsync without
 * waiting for it to finish. ServeAsync keeps the connection in a shared set while it runs.
 * DisposeAsync stops the loop first, then aborts what the set still holds.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace House.Sessions;

/// <summary>Accepts game connections and keeps them until they end.</summary>
internal sealed class GameServer : IAsyncDisposable
{
    private static readonly TimeSpan AcceptRetryDelay = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// Used as a set, so the value means nothing; concurrent because connections come and go while
    /// Links or DisposeAsync reads it.
    /// </summary>
    private readonly ConcurrentDictionary<Connection, bool> _connections = [];
    private readonly CancellationTokenSource _stopping = new();
    private readonly HouseState _state;
    private readonly TcpListener _listener;
    private readonly Task _accepting;

    /// <exception cref="SocketException">The port is in use.</exception>
    public GameServer(HouseState state, int port)
    {
        _state = state;
        _listener = new TcpListener(state.Options.Address, port);
        _listener.Start();
        // Read back from the socket, since port 0 lets the system pick a free one.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _accepting = Task.Run(AcceptAsync);
    }

    public int Port { get; }

    public IEnumerable<Traffic> Links => _connections.Keys.Select(connection => connection.Traffic);

    public async ValueTask DisposeAsync()
    {
        await _stopping.CancelAsync().ConfigureAwait(false);
        // Once the loop has ended no connection can join the set, so the pass below misses none.
        await _accepting.ConfigureAwait(false);
        _listener.Dispose();
        foreach (var connection in _connections.Keys)
        {
            connection.Abort();
            await connection.Ended.ConfigureAwait(false);
        }
    }

    private async Task AcceptAsync()
    {
        while (!_stopping.IsCancellationRequested)
        {
            try
            {
                _ = ServeAsync(new Connection(await _listener.AcceptSocketAsync(_stopping.Token), _state));
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (SocketException failure)
            {
                // Out of descriptors, most likely: trying again at once would only spin.
                _state.Log.Warning($"Cannot accept a connection: {failure.Message}");
                await Task.Delay(AcceptRetryDelay, TimeProvider.System);
            }
        }
    }

    private async Task ServeAsync(Connection connection)
    {
        // Runs before the first await, so the connection is in the set before the loop goes on.
        _connections[connection] = true;
        await connection.RunAsync();
        _connections.TryRemove(connection, out _);
    }
}
