using OrvexStack;
using rpc;

namespace Wire;

/// <summary>
/// Hands the calls that clients make to the server's handlers. Each call of the catalogue has a generated
/// <c>On...</c> method that registers a handler with typed arguments.
/// </summary>
/// <typeparam name="TCaller">What tells a handler who made the call.</typeparam>
public sealed partial class ServerCallRouter<TCaller>
{
    private readonly Dictionary<ServerCall, Action<TCaller, Rpc>> _handlers = [];

    /// <summary>Registers the one handler of a call, which reads the record itself.</summary>
    public void On(ServerCall call, Action<TCaller, Rpc> handler) => _handlers.Add(call, handler);

    /// <summary>Runs the record's handler; false when it has none.</summary>
    /// <exception cref="MalformedCallException">The record lacks an argument of its call.</exception>
    public bool Dispatch(TCaller caller, Rpc record)
    {
        if (!_handlers.TryGetValue((ServerCall)record.index, out var handler))
            return false;

        handler(caller, record);
        return true;
    }
}
