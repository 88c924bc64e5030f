namespace House.Rankings;

/// <summary>One run of a ranking, and so one leaderboard. Its times are epoch seconds.</summary>
internal sealed partial record RankingPeriod(long Id, RankingRow Row, long Start, long End)
{
    public string Uid => $"{Id}";

    public JsonObject Describe() => new()
    {
        [UidKey] = Uid,
        [IdKey] = Row.Id,
        [TypeKey] = Row.Type,
        [StartTimeKey] = Start,
        [EndTimeKey] = End,
    };
}
