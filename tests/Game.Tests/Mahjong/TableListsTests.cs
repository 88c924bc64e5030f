/*
 * Checks which amounts a table admits, which table quick play picks, how the lists sort, and what
 * later states or unknown ids do to them. The constructor signs in and offers tables 1 to 7; Offer
 * pushes a reply and settles, so a test can read the shared lists right after it.
 */
using Wire;

namespace Game.Tests.Mahjong;

public sealed class TableListsTests : OnlineTest
{
    public TableListsTests()
    {
        SignIn();
        Offer("""{"7": {}, "6": {}, "5": {}, "4": {}, "3": {}, "2": {}, "1": {}}""");
    }

    private static TableListsData Lists => MjData.Current.TableListsData;

    /// <summary>
    /// Both bounds belong to the range: table 1 takes 1,000 and 200,000 but neither 999 nor
    /// 200,001.
    /// </summary>
    [Theory]
    [InlineData(1, 999, TableInfo.BelowLowerLimit)]
    [InlineData(1, 1_000, TableInfo.Allowed)]
    [InlineData(1, 200_000, TableInfo.Allowed)]
    [InlineData(1, 200_001, TableInfo.AboveUpperLimit)]
    [InlineData(6, 1_999_999, TableInfo.BelowLowerLimit)]
    [InlineData(6, 9e9, TableInfo.Allowed)]
    public void ATableAdmitsTheAmountsFromBoundToBound(uint table, float amount, int verdict) =>
        Assert.Equal(verdict, Lists.GetTableInfo(table)!.CheckSighUpProperLimit(amount));

    /// <summary>
    /// Table 1 wins up to 200,000 gold, even with 0. One more coin moves the choice to 4, and 0
    /// comes back when nothing offered fits.
    /// </summary>
    [Theory]
    [InlineData(0, "1 2 5", 1)]
    [InlineData(200_000, "1 2 5", 1)]
    [InlineData(200_001, "1 2 4 5", 4)]
    [InlineData(500_000, "1 2 4 5", 5)]
    [InlineData(60_000, "2 3 7", 3)]
    [InlineData(5, "2 3 6", 2)]
    [InlineData(300_000, "1 7", 0)]
    public void QuickPlayTakesTheBeginnerTableOrTheRichestAffordable(long gold, string offered, uint chosen)
    {
        SetGold(gold);
        // States merge into the list, so the constructor's seven tables have to go first.
        Lists.tables.Clear();
        Offer($"{{{string.Join(',', offered.Split(' ').Select(id => $"\"{id}\": {{}}"))}}}");

        Assert.Equal(chosen, Lists.GetTableIdOfQuickPlay());
    }

    [Fact]
    public void TheListPutsOpenTablesFirstAndLeavesOutTheCelebrityTable()
    {
        SetGold(600_000);

        // With 600,000 gold, table 1 is above its limit and 6 below its own, so both go last.
        Assert.Equal([2, 3, 4, 5, 1, 6], Sorted(TableListOrderType.GAME_TYPE, Lists.GetTableInfoList()));
        Assert.Equal(7u, Sorted(TableListOrderType.GAME_TYPE)[0]);
    }

    [Fact]
    public void ALaterStateChangesOnlyWhatItNames()
    {
        Offer("""{"3": {"ss": 1, "cn": 2}}""");
        Offer("""{"3": {"cn": 3}}""");

        Assert.Equal((1u, 3u), (Lists.tables[3].signUpStatus, Lists.tables[3].signUpPlayerCount));
        Assert.Equal([3, 1, 2, 4, 5, 6, 7], Sorted(TableListOrderType.GAME_SIGN_UP_STATUS));
    }

    [Fact]
    public void ATableWithoutDesignRowsSortsAndReadsAsBlank()
    {
        Offer("""{"99": {}}""");

        Assert.All(Enum.GetValues<TableListOrderType>(), order => Assert.Contains(99u, Sorted(order)));
        Assert.Equal("", TableTexts.Terms(Lists.tables[99]));
        Assert.Null(Lists.GetTableInfo(100));
    }

    private static uint[] Sorted(TableListOrderType order, List<TableInfo>? tables = null) =>
        [.. Lists.GetTableInfoBySort(order, tables).Select(table => table.id)];

    private void SetGold(long gold) => Command($"gold {gold}");

    private void Offer(string tables)
    {
        Push(ClientCalls.MJ_ReplyTournament(tables));
        Settle();
    }
}
