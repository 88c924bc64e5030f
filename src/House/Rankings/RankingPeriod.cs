namespace House.Rankings;

/// <summary>One run of a ranking, and so one leaderboard. Its times are epoch seconds.</summary>
internal sealed record RankingPeriod(long Id, RankingRow Row, long Start, long End)
{
    public string Uid => $"{Id}";

    public JsonObject Describe() => new()
    {
        ["uid"] = Uid,
        ["id"] = Row.Id,
        ["type"] = Row.Type,
        ["start_time"] = Start,
        ["end_time"] = End,
    };
}
