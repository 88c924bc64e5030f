namespace House.Mahjong;

/// <summary>A feature that holds score races at the mahjong tables.</summary>
public interface IRaceCalendar
{
    /// <summary>Shown on the lobby's tile. After a change, call <see cref="PlatformsFeature.Refresh"/>.</summary>
    bool IsRacing { get; }

    /// <summary>Whether a table that exists only for races takes sign-ups now.</summary>
    bool IsOpen(int tableId);
}
