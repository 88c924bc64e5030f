namespace Game.Project.Data;

/// <summary>The player's standing in one event.</summary>
public sealed class EventData(int eventId, int value, int status, bool remind, bool finish)
{
    public int eventId { get; set; } = eventId;

    /// <summary>The progress; in a staged event, that since the last stage was claimed.</summary>
    public int value { get; set; } = value;

    /// <summary>How many claims, or stages, have been made.</summary>
    public int status { get; set; } = status;

    /// <summary>The event's red dot is due.</summary>
    public bool remind { get; set; } = remind;

    /// <summary>The event is shown as over.</summary>
    public bool finish { get; set; } = finish;
}
