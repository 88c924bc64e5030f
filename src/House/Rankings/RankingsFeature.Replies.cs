/*
 * Answers the client's ranking requests. Answer pays the ended periods, reads the parameters, has
 * a method suited to the request fill one shared reply object, and sends that with a result code.
 * Even a plain request can write to the database, because CurrentPeriod opens a period that does
 * not exist yet and gives the computer players scores in it.
 */
using System.Text.Json;
using House.Mahjong;
using House.Titles;

namespace House.Rankings;

public sealed partial class RankingsFeature
{
    private const int TypesPerGame = 3;
    private const int Games = 4;
    private const int BoardLength = 50;

    /// <summary>
    /// Null means unreadable: malformed text, a value that is not a string, or a bare JSON null.
    /// Empty text counts as no parameters.
    /// </summary>
    private static Dictionary<string, string>? ReadParameters(string json)
    {
        try
        {
            return json.Length == 0 ? [] : JsonSerializer.Deserialize<Dictionary<string, string>>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Lists travel as JSON texts inside the reply.</summary>
    private static string Nested(IEnumerable<JsonNode> items) => new JsonArray([.. items]).ToJsonString();

    private void Answer(Player player, int cmd, string json)
    {
        PayEndedPeriods();
        var reply = new JsonObject();
        var request = (Request)cmd;
        var result = ReadParameters(json) is not { } parameters ? Result.Unreadable : request switch
        {
            Request.Leaders => Result.Done,
            Request.Game or Request.Popup => AddGame(reply, player, parameters),
            Request.Board or Request.PopupBoard => AddPeriod(reply, player, parameters),
            _ => Result.BadParameters,
        };
        if (result == Result.Done && request is Request.Leaders or Request.Popup)
            AddLeaders(reply);

        // Refusals are answered too. The reply's command is the request's plus one, and the
        // largest int wraps round instead of throwing.
        player.Send(ClientCalls.RankingClientCmd(unchecked(cmd + 1), (int)result, reply.ToJsonString()));
    }

    // A game of the platform that has no ranking running yet answers with no periods, as a board with nobody on it.
    private Result AddGame(JsonObject reply, Player player, Dictionary<string, string> parameters)
    {
        if (!int.TryParse(parameters.GetValueOrDefault(GameTypeKey), out var game) || game is < 1 or > Games)
            return Result.NoSuchGame;
        // Types below 1 need their own test: integer division rounds toward zero, so GameOf(0)
        // would give game 1.
        if (!int.TryParse(parameters.GetValueOrDefault(RankingTypeKey), out var type) || type < 1 || GameOf(type) != game)
            return Result.BadParameters;

        var rankings = Active.Where(row => GameOf(row.Type) == game).ToList();
        var periods = rankings.SelectMany(HistoryOf).ToList();
        // A group serialises as an array, so the text looks like {"1":["7","9"]}, period ids by
        // ranking type.
        var histories = periods.GroupBy(period => period.Row.Type, period => period.Uid).ToDictionary(uids => uids.Key);
        reply[HistoryDataKey] = JsonSerializer.Serialize(histories);
        reply[RankingDataKey] = Nested(periods.Select(period => period.Describe()));
        if (rankings.Find(row => row.Type == type) is { } asked)
            AddBoard(reply, player, CurrentPeriod(asked));

        return Result.Done;
    }

    /// <summary>
    /// Types count from 1 in blocks of three: type 3 gives 2 / 3 + 1 = 1, type 4 gives 3 / 3 + 1 =
    /// 2.
    /// </summary>
    private static int GameOf(int rankingType) => (rankingType - 1) / TypesPerGame + 1;

    private Result AddPeriod(JsonObject reply, Player player, Dictionary<string, string> parameters)
    {
        // Ended periods can be asked for too, and so can those of an inactive ranking while its
        // row is still in the table.
        if (!long.TryParse(parameters.GetValueOrDefault(RankingUidKey), out var id)
            || Periods($"SELECT * FROM ranking_periods WHERE id = {id}") is not [var period])
        {
            return Result.NoSuchPeriod;
        }

        AddBoard(reply, player, period);
        return Result.Done;
    }

    private void AddBoard(JsonObject reply, Player player, RankingPeriod period)
    {
        var standings = StandingsOf(period);
        var own = standings.Find(standing => standing.Player == player);
        reply[RankingUidKey] = period.Uid;
        // Only the list is cut; a player in place 60 still gets their own rank and score.
        reply[RankDataKey] = Nested(standings.Take(BoardLength).Select(Describe));
        reply[RankKey] = own?.Rank ?? 0;
        reply[ScoreKey] = own?.Score ?? 0;
        // The score one place above: with 50, 40 and 30, the third player gets 40. The first gets
        // 0. For a player with no standing nothing stops the walk, so they get the lowest score on
        // the board.
        reply[NextScoreKey] = standings.TakeWhile(standing => standing != own).LastOrDefault()?.Score ?? 0;
    }

    private void AddLeaders(JsonObject reply)
    {
        reply[MappingDataKey] = Nested(Active.Select(row => new JsonObject { [TypeKey] = row.Type, [IdKey] = row.Id }));
        // Take(1) leaves out a ranking with an empty board instead of failing on it.
        reply[Top1DataKey] = Nested(Active.SelectMany(row =>
            StandingsOf(CurrentPeriod(row)).Take(1).Select(best => DescribeLeader(best, row.Type))));
    }

    private JsonObject DescribeLeader(Standing best, int type)
    {
        var record = Get<MahjongRecordsFeature>();
        var leader = Describe(best);
        leader[RankingTypeKey] = type;
        leader[MjWinCountKey] = record.Count(best.Player, MahjongCounter.GamesWon);
        leader[MjLoseCountKey] = record.Count(best.Player, MahjongCounter.GamesLost);
        leader[MjDrawCountKey] = record.Count(best.Player, MahjongCounter.GamesDrawn);
        return leader;
    }

    private JsonObject Describe(Standing standing) => new()
    {
        [RankKey] = standing.Rank,
        [NameKey] = standing.Player.Nickname,
        [ScoreKey] = standing.Score,
        [RoleIdKey] = standing.Player.RoleId,
        [TitleIdKey] = standing.Player.TitleId,
        [TitleExpiredTimeKey] = Get<TitlesFeature>().ExpiryOf(standing.Player, standing.Player.TitleId) ?? 0,
    };
}
