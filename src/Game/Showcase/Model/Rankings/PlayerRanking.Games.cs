/*
 * Describes the games of the ranking screen: their tab order, ranking types, type names and icons.
 * The lookups start from _gameTypes or from a dictionary keyed by game, and give 0, -1 or null
 * when nothing matches. Only the type names have two sources, the ranking script while QOR.RunLua
 * is set and the table here otherwise. CallLuaRankMethod goes to the script in either case.
 */
using static Game.Project.Player.Ranking.RankingType;

namespace Game.Project.Player;

public sealed partial class PlayerRanking
{
    private static readonly ScriptModule Script = new("QOR/player/PlayerRanking.lua", "PlayerRanking");

    // In the order of the screen's tabs.
    private readonly List<int> _gameTypes =
        [RankingGameType.MJ, RankingGameType.SLOT1, RankingGameType.SLOT2, RankingGameType.DERBY];

    /// <summary>
    /// Every game in _gameTypes needs an entry here, because GetGameTypeByRankingType indexes this
    /// table directly and would throw on a missing key.
    /// </summary>
    private readonly Dictionary<int, List<int>> _gameAndRankingTypeMapping = new()
    {
        [RankingGameType.MJ] = [MJ_WIN, MJ_SELF_PICK, MJ_GOLD],
        [RankingGameType.SLOT1] = [SLOT1_GOLD, SLOT1_BET, SLOT1_BONUS],
        [RankingGameType.SLOT2] = [SLOT2_GOLD, SLOT2_BET, SLOT2_FRUIT],
        [RankingGameType.DERBY] = [DERBY_WIN, DERBY_GOLD, DERBY_SPECIAL],
    };

    /// <summary>
    /// Runs parallel to the type table: the n-th text names the n-th type, so SLOT2's third type,
    /// SLOT2_FRUIT, is called RankingFruit. Change both lists together and in the same order. Games
    /// share some texts, so a text id alone does not identify a type.
    /// </summary>
    private readonly Dictionary<int, List<int>> _gameAndRankingNameIdMapping = new()
    {
        [RankingGameType.MJ] = [TextId.RankingWins, TextId.RankingSelfDraws, TextId.RankingGold],
        [RankingGameType.SLOT1] = [TextId.RankingGold, TextId.RankingBets, TextId.RankingBonusGames],
        [RankingGameType.SLOT2] = [TextId.RankingGold, TextId.RankingBets, TextId.RankingFruit],
        [RankingGameType.DERBY] = [TextId.RankingRaceWins, TextId.RankingRaceGold, TextId.RankingRaceSpecials],
    };

    private readonly Dictionary<int, string> _gameAndIconNameIdMapping = new()
    {
        [RankingGameType.MJ] = "logo_mj",
        [RankingGameType.SLOT1] = "logo_slot1",
        [RankingGameType.SLOT2] = "logo_slot2",
        [RankingGameType.DERBY] = "logo_derby",
    };

    public int GetGameTypeCount() => _gameTypes.Count;

    /// <summary>The game of a tab, counted from 0; 0 for none.</summary>
    public int GetGameTypeByIndex(int i) => _gameTypes.ElementAtOrDefault(i);

    /// <summary>
    /// The reverse of GetGameTypeByIndex: MJ gives 0 and DERBY gives 3. An unknown game gives -1,
    /// which GetGameTypeByIndex turns into 0.
    /// </summary>
    public int GetIndexByGameType(int game) => _gameTypes.IndexOf(game);

    /// <summary>
    /// Searches the games in tab order for the one whose list holds the type, so SLOT1_BET gives
    /// SLOT1; a type in no list gives 0.
    /// </summary>
    public int GetGameTypeByRankingType(int type) =>
        _gameTypes.Find(game => _gameAndRankingTypeMapping[game].Contains(type));

    public string? GetIconNameByGameType(int game) => _gameAndIconNameIdMapping.GetValueOrDefault(game);

    /// <summary>
    /// Hands out the table's own list, not a copy, so a caller that changes it changes the mapping
    /// for everyone. An unknown game gives null.
    /// </summary>
    public List<int>? GetRankingTypesByGame(int game) => _gameAndRankingTypeMapping.GetValueOrDefault(game);

    /// <summary>A game's n-th ranking type, counted from 1; 0 for none.</summary>
    public int GetRankingTypeByGame(int game, int n) => GetRankingTypesByGame(game)?.ElementAtOrDefault(n - 1) ?? 0;

    /// <summary>
    /// Positions count from 1, so this reads element 0 of the list: MJ gives MJ_WIN, and an unknown
    /// game gives 0.
    /// </summary>
    public int GetFirstRankingTypeByGame(int game) => GetRankingTypeByGame(game, 1);

    /// <summary>The text ids of the names of a game's ranking types.</summary>
    public List<int>? GetRankingNameIdByGame(int game) => QOR.RunLua
        ? Script.Call<List<int>>("get_ranking_name_id_by_game", game)
        : _gameAndRankingNameIdMapping.GetValueOrDefault(game);

    /// <summary>Calls a function of the ranking script, and gives all its results.</summary>
    public object[]? CallLuaRankMethod(string method, params object?[] args) => Script.Call<object[]>(method, args);
}
