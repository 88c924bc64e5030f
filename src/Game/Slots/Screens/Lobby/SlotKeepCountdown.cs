namespace Game.Gui.Panel;

/// <summary>
/// The count-down of a slot lobby's kept machine: the lobby's refresh repeats every second, the first a second later,
/// while the keep lasts, and stops once it is over.
/// </summary>
public static class SlotKeepCountdown
{
    /// <summary>Starts the lobby's refresh when the keep lasts and it is not running yet; stops it otherwise.</summary>
    /// <param name="lobby">The lobby panel that owns the refresh.</param>
    /// <param name="refresh">The name of the lobby's method that redraws the keep.</param>
    /// <param name="lasts">Whether the keep lasts.</param>
    public static void Follow(Engine.Component lobby, string refresh, bool lasts)
    {
        if (!lasts)
            lobby.CancelCall(refresh);
        else if (!lobby.IsCallPending(refresh))
            lobby.CallEvery(refresh, 1, 1);
    }

    /// <summary>The time left of a keep, as hours, minutes and seconds.</summary>
    public static string TimeLeft(int seconds) => GameTime.instance.SecConvertToTimeString(seconds, 3);
}
