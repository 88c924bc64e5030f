namespace Game.Project.Player;

/// <summary>The events of <see cref="PlayerSession"/>.</summary>
public static class SessionEventType
{
    /// <summary>Carries true after a long pause at the mahjong table, and otherwise nothing.</summary>
    public const int SESSION_DISCONNECTED = 1;

    public const int SESSION_LOGGED_IN = 2;

    /// <summary>Carries a <see cref="SessionLoggedOutEventArgs"/>.</summary>
    public const int SESSION_LOGGED_OUT = 3;

    public const int SESSION_CONCURRENT = 4;
    public const int SESSION_TOO_MANY_HEARTBEATS_LOST = 5;

    /// <summary>Stands for every message error, not only for the one that it is named after.</summary>
    public const int SESSION_SEND_NOT_CONNECTED = 6;
}
