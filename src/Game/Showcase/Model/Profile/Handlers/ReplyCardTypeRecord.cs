namespace OrvexStack;

/// <summary>
/// How often the player has won with each scoring pattern: the whole record, which replaces the last one.
/// </summary>
public partial class ReplyCardTypeRecord
{
    public override void Invoke(string p1)
    {
        var player = PlayerData.Instance;
        if (!ServerReply.TryRead(nameof(ReplyCardTypeRecord), () => Read(p1), out var record))
            return;

        // While the scripts run there is no store of statistics: the scripts keep theirs, and the profile reads zeros.
        player.Statistics?.MjStatistics.CardTypeRecord = record;
        player.Info.Event.Dispatch(InfoEventType.ReplyCardTypeRecord);
    }

    private static Dictionary<string, int> Read(string json) =>
        Json.ParseObject(json).ToDictionary(pattern => pattern.Key, pattern => pattern.Value.ToInt());
}
