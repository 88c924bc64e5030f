/*
 * Turns the state of a table into calls that a client understands, and a client's answer back into
 * a Move. Nothing is kept or sent from here: the methods build an Rpc and the caller decides who
 * gets it. Tiles are int in play and uint in the messages, so they are converted on the way in and
 * out. Structured parts, such as a player's details or the flowers, travel as JSON text.
 */
using static House.Mahjong.TableJson;

namespace House.Mahjong;

/// <summary>The messages that seat a player and deal a round.</summary>
internal static partial class TableMessages
{
    public static Rpc Seated => ClientCalls.MJ_TableCheckage(AtTable, 0);

    public static Rpc ChangeCard => ClientCalls.MJ_ShowChangeCard(0);

    public static Rpc InGame(bool isInGame) => ClientCalls.PlayerGamePlatformMahjongClientCmd(
        isInGame ? InGameCommand : OutOfGameCommand, [(uint)Platform.Mahjong], []);

    public static Rpc PlayerInfo(Seat seat, MahjongRecordsFeature records)
    {
        var player = seat.Player;
        // Start makes only people watch, so without the IsComputer test a computer player would be
        // shown as disconnected.
        var info = new JsonObject
        {
            [Key.Account] = player.Uid,
            [Key.Nickname] = player.Nickname,
            [Key.Level] = player.Level,
            [Key.VipRank] = player.VipRank,
            [Key.Won] = records.Count(player, MahjongCounter.GamesWon),
            [Key.Lost] = records.Count(player, MahjongCounter.GamesLost),
            [Key.Drawn] = records.Count(player, MahjongCounter.GamesDrawn),
            [Key.Title] = player.TitleId,
            [Key.Role] = player.RoleId,
            [Key.Outfit] = player.Outfit,
            [Key.Gold] = player.Gold,
            [Key.TotalGain] = seat.TotalGain,
            [Key.AutoPlay] = seat.IsAutoPlaying,
            [Key.Computer] = seat.IsComputer,
            [Key.Disconnected] = !seat.IsComputer && !seat.IsWatching,
        };
        return ClientCalls.MJ_UpdatePlayerInfo((uint)seat.Wind, info.ToJsonString());
    }

    public static Rpc NewRound(Deal deal) =>
        ClientCalls.MJ_NewGameRound((uint)deal.Prevailing, (uint)deal.Dealer, (uint)deal.Repeats);

    /// <summary>
    /// Of the other hands, the viewer learns the flowers and where they lay, and nothing else. A
    /// wind without flowers is left out of the object.
    /// </summary>
    public static Rpc Dealt(Round round, Wind viewer)
    {
        var own = round.Hands[viewer];
        var withFlowers = viewer.Others().Where(wind => round.Hands[wind].Flowers.Count > 0);
        var flowers = Map(withFlowers, wind => (int)wind, wind => FlowerPlaces(round.Hands[wind]));
        return ClientCalls.MJ_DealAllTiles(Codes(own.Dealt), Codes(own.DealtReplacements), flowers.ToJsonString());
    }

    public static Rpc Changed(List<int> received, List<int> given) =>
        ClientCalls.MJ_ReplyChangeCard(Codes(received), Codes(given));

    /// <summary>The move that a client asks for, whether it makes sense or not.</summary>
    public static Move ReadMove(uint kind, IReadOnlyList<uint> tiles) => tiles switch
    {
        [] => new Move((MoveKind)kind),
        [var tile] => new Move((MoveKind)kind, (int)tile),
        [var first, var second] => new Move((MoveKind)kind, (int)Math.Min(first, second), (int)Math.Max(first, second)),
        _ => default,
    };

    private static List<uint> Codes(List<int> tiles) => tiles.ConvertAll(tile => (uint)tile);

    /// <summary>
    /// Places count from 1 and run on from the dealt tiles into the replacements: after 13 dealt
    /// tiles, the first replacement has place 14.
    /// </summary>
    private static JsonArray FlowerPlaces(Hand hand) => List(hand.Dealt.Concat(hand.DealtReplacements).Index()
        .Where(dealt => Tiles.IsFlower(dealt.Item))
        .Select(dealt => new JsonArray(dealt.Index + 1, dealt.Item)));
}
