namespace House.Sessions;

/// <summary>What the game thread knows of one connection, from its accept to its end.</summary>
internal sealed class Session(Connection connection)
{
    public Connection Connection { get; } = connection;

    /// <summary>Null until the login has succeeded.</summary>
    public Player? Player { get; set; }

    /// <summary>Whether the features were told of this sign-in, which waits for a nickname.</summary>
    public bool IsWelcomed { get; set; }

    public Platform Platform { get; set; }

    /// <summary>Whether anything has arrived since <see cref="Watch"/> last looked.</summary>
    public bool WasHeard { get; set; }

    /// <summary>The deadline of the login, and after it the check for silence.</summary>
    public GameTimer? Watch { get; set; }

    public void Send(Rpc record) => Connection.Send(FrameType.Rpc, orvex.Client.For(record));

    public override string ToString() =>
        Player?.ToString() ?? $"the connection from port {Connection.Traffic.ClientPort}";
}
