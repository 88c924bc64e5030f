namespace Game.Project.Data;

/// <summary>A line of the marquee.</summary>
public sealed class MarqueeData : AbstractChatData
{
    /// <exception cref="System.Text.Json.JsonException">The record cannot be read.</exception>
    public MarqueeData(JsonObject record)
    {
        Init(record);
        if (SubType == MarqueeSubType.JpAnnounce && _msgArgs is [var amount, ..])
            JpAnnounce = JsonValue.Create(amount).ToInt();
    }

    /// <summary>The announced jackpot, in units of 10,000.</summary>
    public int JpAnnounce { get; set; }
}
