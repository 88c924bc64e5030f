using SortKey = Game.Project.Comparer.KeyedComparer<Game.Project.Data.TableInfo>.ComparerStruct;

namespace Game.Project.Data;

/// <summary>The tables that the server has offered so far. None is ever removed.</summary>
public sealed class TableListsData
{
    public Dictionary<uint, TableInfo> tables { get; } = [];

    private static bool IsCelebrityRaceOn =>
        PlayerData.Instance.Race.Current is { RaceType: Race.RaceType.celebrity } race && race.IsStartRace();

    /// <summary>Null for a table that the server has not offered.</summary>
    public TableInfo? GetTableInfo(uint id) => tables.GetValueOrDefault(id);

    public bool CheckHasSignUp() =>
        tables.Values.Any(table => table.signUpStatus == MjDefine.TablesSignUpStatus.TABLES_STATUS_HAS_SIGNED_UP);

    /// <summary>The tables to list: those of the celebrity race only while it runs.</summary>
    public List<TableInfo> GetTableInfoList() =>
        [.. IsCelebrityRaceOn ? tables.Values : tables.Values.Where(table => !table.IsCelebrityTable)];

    /// <summary>A sorted copy of the list, or without one of all tables.</summary>
    public List<TableInfo> GetTableInfoBySort(TableListOrderType orderType, List<TableInfo>? sortList = null)
    {
        var comparer = new TableListsComparer([.. KeysOf(orderType), new(TableSortFunc.TableId, OrderType.ASC)]);
        return [.. (sortList ?? [.. tables.Values]).Order(comparer)];
    }

    /// <summary>
    /// The beginner table up to its upper limit; then the richest table that the player can afford, else the cheapest.
    /// 0 when there is none.
    /// </summary>
    public uint GetTableIdOfQuickPlay()
    {
        double gold = PlayerData.Instance.Info.Gold;
        if (GetTableInfo(TableInfo.BeginnerId) is { } beginner && gold <= beginner.UpperLimit)
            return beginner.id;

        var ordinary = tables.Values.Where(table => table is
        { id: not TableInfo.BeginnerId, IsCelebrityTable: false, tableRuleType: MjDefine.TablesRuleType.NORMAL });
        var richestFirst = GetTableInfoBySort(TableListOrderType.GAME_QUICK_PLAY, [.. ordinary]);
        return (richestFirst.Find(table => table.LowerLimit <= gold) ?? richestFirst.LastOrDefault())?.id ?? 0;
    }

    private static SortKey[] KeysOf(TableListOrderType orderType) => orderType switch
    {
        TableListOrderType.GAME_FIRST_PRIZE => [new(TableSortFunc.TableFirstPrizeType, OrderType.DESC)],
        TableListOrderType.GAME_TYPE =>
        [
            new(TableSortFunc.TableGGType, OrderType.DESC),
            new(TableSortFunc.TableSignUpType, OrderType.DESC),
            new(TableSortFunc.TableRuleType, OrderType.DESC),
            new(TableSortFunc.TableType, OrderType.DESC),
        ],
        TableListOrderType.GAME_SIGN_UP_STATUS => [new(TableSortFunc.TableSignUpStatus, OrderType.DESC)],
        TableListOrderType.GAME_QUICK_PLAY =>
        [
            new(TableSortFunc.TableLowerProperty, OrderType.DESC),
            new(TableSortFunc.TableBet, OrderType.DESC),
            new(TableSortFunc.TableRoundType, OrderType.ASC),
        ],
        _ => [],
    };
}
