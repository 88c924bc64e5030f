namespace Game.Project.Manager;

/// <summary>The lines that wait for the marquee, in a queue for each chat type.</summary>
public sealed class MarqueeManager : SingletonBase<MarqueeManager>
{
    private readonly Dictionary<int, List<MarqueeData>> _dict = [];

    // A queue is served only while those before it are empty.
    private readonly List<int> _orderList = [ChatType.SYSTEM, ChatType.GAME, ChatType.MARQUEE];

    /// <summary>Queues a line. A jackpot announcement replaces an earlier one of the same text id.</summary>
    public void AddMarqueeData(MarqueeData marquee)
    {
        if (marquee.SubType == MarqueeSubType.JpAnnounce)
            ClearOldMarqueeData(marquee.Type, marquee.StringId);

        QueueOf(marquee.Type).Add(marquee);
    }

    /// <summary>Takes the next line out of its queue; null when none waits.</summary>
    public MarqueeData? GetMarqueeData()
    {
        if (_orderList.Select(QueueOf).FirstOrDefault(waiting => waiting.Count > 0) is not [var next, ..] queue)
            return null;

        queue.RemoveAt(0);
        return next;
    }

    public int Count() => _orderList.Sum(type => QueueOf(type).Count);

    public void Clear() => _dict.Clear();

    /// <summary>Drops the first waiting line of a type that has this text id.</summary>
    public void ClearOldMarqueeData(int type, int id)
    {
        if (QueueOf(type).Find(line => line.StringId == id) is { } old)
            QueueOf(type).Remove(old);
    }

    private List<MarqueeData> QueueOf(int type) => _dict.TryGetValue(type, out var queue) ? queue : _dict[type] = [];
}
