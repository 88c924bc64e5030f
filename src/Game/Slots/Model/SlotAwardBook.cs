namespace Game.Project.Player;

/// <summary>A slot game's award records by list (jackpot 1, jackpot 2, own), each by its time: the first of a second stays.</summary>
public sealed class SlotAwardBook<T>(Func<T, int> timeOf)
{
    private readonly Dictionary<int, Dictionary<int, T>> _lists = [];

    public void Clear(int type)
    {
        if (_lists.TryGetValue(type, out var records))
            records.Clear();
    }

    public void Add(int type, T record) => Of(type).TryAdd(timeOf(record), record);

    public void Remove(int type, T record) => Of(type).Remove(timeOf(record));

    public List<T> List(int type) => [.. Of(type).Values];

    private Dictionary<int, T> Of(int type)
    {
        if (!_lists.TryGetValue(type, out var records))
            _lists[type] = records = [];

        return records;
    }
}
