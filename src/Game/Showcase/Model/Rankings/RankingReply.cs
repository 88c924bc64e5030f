/*
 * Parses one ranking reply and copies the sections a caller selects into PlayerRanking. The field
 * initialisers do all the reading during construction, so an exception there leaves the store
 * untouched. ApplyTo then writes only what is both selected by the flags and present in the reply.
 */
namespace Game.Project.Player.Ranking;

/// <summary>A ranking reply, read whole before any of it is stored. Every key is optional.</summary>
internal sealed class RankingReply(JsonObject reply)
{
    private readonly int _rank = reply.Int("rank");
    private readonly long _score = reply.Long("score");
    private readonly long _nextScore = reply.Long("next_score");
    /// <summary>
    /// Stays null when the key is absent, which lets ApplyTo tell a missing board from an empty
    /// one; an empty list is stored.
    /// </summary>
    private readonly List<PlayerRedisData>? _rows = reply["rank_data"]?.ToList().Select(ReadRow).ToList();
    private readonly List<RankingData> _periods = [.. reply.List("ranking_data").Select(ReadPeriod)];

    private readonly Dictionary<int, PlayerRedisData>? _leaders = ByType(reply["top1_data"], "ranking_type", ReadRow);

    /// <summary>
    /// Ids of 0 or less are dropped, so the store's lookup gives 0 for those types.
    /// </summary>
    private readonly Dictionary<int, int>? _latestIds = ByType(reply["mapping_data"], "type", pair => pair.Int("id"))
        ?.Where(pair => pair.Value > 0).ToDictionary();

    private readonly List<(int Type, List<string> Uids)> _histories = [.. reply.Object("history_data").Select(
        ReadHistory)];

    public string? Uid { get; } = reply["ranking_uid"].ToText();

    public void ApplyTo(PlayerRanking store, RankingSections sections)
    {
        if (sections.HasFlag(RankingSections.Leaders) && _leaders != null)
            store.SetRankingTopData(_leaders);
        if (sections.HasFlag(RankingSections.Leaders) && _latestIds != null)
            store.SetRankingTypeAndIdMapping(_latestIds);

        if (sections.HasFlag(RankingSections.Periods))
        {
            _histories.ForEach(history => store.SetRankingHistory(history.Type, history.Uids));
            _periods.ForEach(period => store.SetRankingData(period.Uid, period));
        }

        // Rank, score and next score are stored under the uid beside the rows, so without a uid or
        // rows none of them is written. NextScore therefore has no effect unless Board is set too.
        if (!sections.HasFlag(RankingSections.Board) || Uid is null || _rows is null)
            return;

        store.SetRankData(Uid, _rows);
        store.SetRank(Uid, _rank);
        store.SetScore(Uid, _score);
        if (sections.HasFlag(RankingSections.NextScore))
            store.SetNextScore(Uid, _nextScore);
    }

    /// <summary>
    /// The first entry of a type wins: types 3, 0, 3 give one entry for 3. Without DistinctBy,
    /// ToDictionary would throw on the repeated key.
    /// </summary>
    private static Dictionary<int, T>? ByType<T>(JsonNode? entries, string typeKey, Func<JsonNode?, T> read) =>
        entries?.ToList()
            .Where(entry => entry.Int(typeKey) > 0)
            .DistinctBy(entry => entry.Int(typeKey))
            .ToDictionary(entry => entry.Int(typeKey), read);

    /// <summary>
    /// Keeps the uids in the order received, which matters because the store takes the last one as
    /// the latest period.
    /// </summary>
    private static (int, List<string>) ReadHistory(KeyValuePair<string, JsonNode?> history) =>
        ((int)ServerReply.KeyToId(history.Key), [.. history.Value.ToList().Select(uid => uid.ToText() ?? "")]);

    private static RankingData ReadPeriod(JsonNode? period) => new()
    {
        Id = period.Int("id"),
        Uid = period.Text("uid"),
        Type = period.Int("type"),
        StartTime = period.Int("start_time"),
        EndTime = period.Int("end_time"),
    };

    /// <summary>
    /// A title whose expiry lies before the current game time is read as 0; one that expires
    /// exactly now is kept.
    /// </summary>
    private static PlayerRedisData ReadRow(JsonNode? row) => new()
    {
        Rank = row.Int("rank"),
        Name = row.Text("name"),
        Score = row.Long("score"),
        RoleId = row.Int("role_id"),
        MjWinCount = row.Int("mj_win_count"),
        MjLoseCount = row.Int("mj_lose_count"),
        MjDrawCount = row.Int("mj_draw_count"),
        TitleId = row.Long("title_expired_time") < GameTime.instance.GetAdjustTime() ? 0 : row.Int("title_id"),
    };
}
