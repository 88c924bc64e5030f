/*
 * Each method compares two tables by one key in ascending order; TableListsData chains them into a
 * TableListsComparer and pairs each with its direction, so under a descending key a missing row
 * sorts after positive values.
 */
namespace Game.Project.Comparer;

/// <summary>The sort keys of tables. A missing design row counts as 0.</summary>
public static class TableSortFunc
{
    /// <summary>
    /// GetTableInfoBySort appends this as the last key, so tables that tie on all the others come
    /// out by ascending id.
    /// </summary>
    public static int TableId(TableInfo x, TableInfo y) => x.id.CompareTo(y.id);

    public static int TableType(TableInfo x, TableInfo y) => By(x, y, table => table.GameType);

    public static int TableRuleType(TableInfo x, TableInfo y) => By(x, y, table => table.tableRuleType);

    public static int TableCoinType(TableInfo x, TableInfo y) => By(x, y, table => table.CoinType);

    public static int TableFirstPrizeType(TableInfo x, TableInfo y) => By(x, y, table => table.firstTablePrizeItemType);

    public static int TableSignUpStatus(TableInfo x, TableInfo y) => x.signUpStatus.CompareTo(y.signUpStatus);

    public static int TableLowerProperty(TableInfo x, TableInfo y) => By(x, y, table => table.LowerLimit);

    public static int TableBet(TableInfo x, TableInfo y) => By(x, y, table => table.boardRuleInfo?.bet);

    public static int TableRoundType(TableInfo x, TableInfo y) => By(x, y, table => table.boardRuleInfo?.round_type);

    /// <summary>A table that admits the player is the greater.</summary>
    public static int TableSignUpType(TableInfo x, TableInfo y) =>
        By(x, y, table => table.CheckShowTableInfoSort(table.OwnAmount));

    public static int TableGGType(TableInfo x, TableInfo y) => By(x, y, table => table.tableSetting?.gg_type);

    /// <summary>
    /// A null key against 100 is compared as 0 with 100 and gives a negative result, so the table
    /// without a row is the lesser.
    /// </summary>
    private static int By(TableInfo x, TableInfo y, Func<TableInfo, int?> key) => (key(x) ?? 0).CompareTo(key(y) ?? 0);
}
