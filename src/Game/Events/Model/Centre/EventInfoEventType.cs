namespace Game.Project.Player;

/// <summary>The events of <see cref="EventInfo"/>. None carries arguments.</summary>
public static class EventInfoEventType
{
    /// <summary>The list that was asked for under <see cref="EventInfo.OpenByButton"/> may be shown.</summary>
    public const int ReplyEventList = 1;

    public const int ReplyGetReward = 2;

    /// <summary>A claim came after the event's end.</summary>
    public const int EventExpired = 3;

    /// <summary>The lists were replaced with the server's, which it also sends when a deed moves an event on.</summary>
    public const int ListChanged = 4;
}
