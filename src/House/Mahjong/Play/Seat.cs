namespace House.Mahjong;

/// <summary>One player's place at a table.</summary>
internal sealed class Seat(Wind wind, Player player)
{
    public Wind Wind { get; } = wind;

    public Player Player { get; } = player;

    public bool IsComputer { get; } = player.IsComputer;

    /// <summary>Whether a client holds the table's state, and so can follow its messages.</summary>
    public bool IsWatching { get; set; }

    /// <summary>The client has a snapshot, but not yet what the snapshot leaves out.</summary>
    public bool IsCatchingUp { get; set; }

    /// <summary>The client took up this round from a snapshot instead of its deal.</summary>
    public bool HasRejoined { get; set; }

    public bool IsAutoPlaying { get; set; }

    public bool HasLeft { get; set; }

    /// <summary>Whether the player has answered the change card or the settlement that is on show.</summary>
    public bool HasAnswered { get; set; }

    /// <summary>The offer whose time is running.</summary>
    public Offer? Asked { get; set; }

    public DateTimeOffset Deadline { get; set; }

    public int TimeOutsInARow { get; set; }

    /// <summary>How often other people have had to wait for this player to come back.</summary>
    public int Holds { get; set; }

    public long TotalGain { get; set; }

    public bool IsAutomatic => IsComputer || IsAutoPlaying;

    public void Send(Rpc message)
    {
        if (IsWatching)
            Player.Send(message);
    }
}
