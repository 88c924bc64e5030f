namespace Wire;

/// <summary>
/// The frame counts of one end of a connection. Whoever hosts both ends compares them to learn that nothing is
/// under way, and may then move a shared clock without a reply seeming late.
/// </summary>
/// <param name="clientPort">The port of the client's end, by which the two ends are paired.</param>
public sealed class Traffic(int clientPort)
{
    private static readonly Signal Movement = new();

    private long _queued;
    private long _handled;
    private volatile bool _isClosed;

    public int ClientPort { get; } = clientPort;

    /// <summary>How often the counts of any connection have moved, a close included.</summary>
    public static long Movements => Movement.Count;

    /// <summary>How many frames this end has sent.</summary>
    public long Queued => Interlocked.Read(ref _queued);

    /// <summary>How many frames this end has received and handed on.</summary>
    public long Handled => Interlocked.Read(ref _handled);

    /// <summary>Counts a frame, before it is handed to the socket or to a queue in front of it.</summary>
    public void CountQueued()
    {
        Interlocked.Increment(ref _queued);
        Movement.Raise();
    }

    /// <summary>Counts a received frame: on the server once it is answered, on the client once the pump has it.</summary>
    public void CountHandled()
    {
        Interlocked.Increment(ref _handled);
        Movement.Raise();
    }

    /// <summary>Notes that this end has begun to close, or has dealt with the other end's close.</summary>
    public void MarkClosed()
    {
        _isClosed = true;
        Movement.Raise();
    }

    /// <summary>Blocks until the counts of some connection have moved since <paramref name="seen"/>.</summary>
    /// <returns>False if patience ran out first.</returns>
    public static bool WaitForMovement(long seen, TimeSpan patience) => Movement.WaitBeyond(seen, patience);

    /// <summary>Whether the client's end and the server's have handled all that the other sent, a close included.</summary>
    /// <param name="client">The client's latest connection, if it has made one.</param>
    /// <param name="serverEnds">The server's connections; closed ones may be left out.</param>
    public static bool IsSettled(Traffic? client, IEnumerable<Traffic> serverEnds)
    {
        if (client == null)
            return true;

        var server = serverEnds.FirstOrDefault(end => end.ClientPort == client.ClientPort && !end._isClosed);
        if (client._isClosed || server == null)
            return client._isClosed && server == null;

        // In this order: once the server is seen to have handled everything, its answers and its close are counted.
        return Interlocked.Read(ref server._handled) == client.Queued
            && server.Queued == Interlocked.Read(ref client._handled)
            && !server._isClosed;
    }
}
