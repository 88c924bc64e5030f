/*
 * Checks the manager that loads the design tables, and the lookups built on them. LoadTables swaps
 * in the JSON a test gives for the named tables and loads the whole catalogue, so each test writes
 * only the rows it is about. Lookups that miss a row or table answer with null, a default or a
 * placeholder, and TakeErrors and Warnings show what was logged about it.
 */
using System.Reflection;

namespace Game.Tests;

public sealed class DesignTableTests : GameTest
{
    private static DesignTableManager Manager => DesignTableManager.Instance;

    // Every table of the catalogue; features add their own.
    private static int TableCount => TableSources.ProjectTables.Packed.Count;

    [Fact]
    public void AllTablesLoadAndAreFoundByNameAndType()
    {
        LoadTables();

        Assert.Equal((TableCount, TableCount, 1f), (Manager.NeedPreloadTotal, Manager.AlreadyPreloadCount, Manager.Progress));
        Assert.All(DesignUtil.ScanGameDesignTableAttributes(), t => Assert.IsType(t.Value, Manager.GetDesignTable(t.Key)));

        Manager.ClearAllDesignData();
        Assert.Null(Manager.GetDesignTable<ItemDesignTable>());
        Assert.False(Manager.PreloadedAll);
    }

    [Fact]
    public void ABrokenTableIsReportedAndHoldsNothingUp()
    {
        GameRuntime.SetEnableList("autoCleanCache=true");

        LoadTables(("item", """{"1":{"id":"1","item_type":"many"}}"""));

        // The broken table leaves the total instead of staying open in it, so the progress still
        // reaches 1.
        Assert.Equal((TableCount - 1, 1f), (Manager.NeedPreloadTotal, Manager.Progress));
        Assert.Null(Manager.GetDesignTable<ItemDesignTable>());
        Assert.Equal(2, ClientPrefs.AutoCleanCacheCount);
        Assert.Single(TakeErrors(), error => error.Contains("The file (item) is not loaded"));
    }

    [Fact]
    public void ARequestThatThrowsCountsAsAFailedLoad()
    {
        // Asking whether the cache is ready throws, since this world has none.
        GameRuntime.CheckCacheReady = true;

        Manager.AddPreloadDesignTable("vip", enforce: false);

        // No frame runs in between: the failed request must already be settled when the call
        // returns.
        Assert.True(Manager.Ready);
        Assert.Contains(TakeErrors(), error => error.Contains("The file (vip) is not loaded"));
    }

    [Fact]
    public void AForcedReloadKeepsTheCountsInBalance()
    {
        LoadTables();

        Manager.AddPreloadDesignTable("vip", enforce: true);
        Assert.True(Manager.Ready);
        // Gives the reload time to end, after which the table may be neither counted nor
        // referenced twice.
        Step(5);

        Assert.Equal(TableCount, Manager.AlreadyPreloadCount);
        Assert.Equal(1, References("vip"));
        Manager.ClearAllDesignData();
        // A reference left over from the reload would show here, as clearing gives back only those
        // the manager knows of.
        Assert.Equal(0, References("vip"));
    }

    [Fact]
    public void RowsKeepTheirOrderAndAbsentColumnsTheirDefaults()
    {
        // The keys a, b and c play no part; the id does. " +4 " reads as 4, null as the default,
        // the unknown column is passed over, and the second row with id 9 is left out in favour of
        // the first.
        LoadTables(("item_box", """{"a":{"id":"9","item2":" +4 ","other":"x"},"b":{"id":"2","count":null},"c":{"id":"9"}}"""));
        var boxes = Manager.GetDesignTable<ItemBoxDesignTable>()!;

        Assert.Equal([9, 2], boxes.GetAllID());
        Assert.Equal([(4, 0, ""), (0, 0, "")], boxes.Rows.Select(row => (row.item(2), row.count, row.name)));
        Assert.Null(boxes.GetDesignData(3));
        Assert.Contains(Warnings, warning => warning.Contains("table 'item_box' id 3 is missing"));
    }

    [Fact]
    public void ATextIsAPlaceholderUntilItsOwnTableIsHeld()
    {
        TestTables.Provide();
        // Provide only makes the tables available. Nothing is loaded yet, so the text is its id
        // behind a question mark.
        Assert.Equal("? id=1", DefString.Confirm);

        Manager.LoadResourcesDesignTable();
        RunUntil(() => Manager.Ready);

        Assert.Equal("Confirm", DefString.Confirm);
        // GetNamed takes a name or an id written as text.
        Assert.Equal(["Cancel", "Close"], [DefString.GetNamed("Cancel"), DefString.GetNamed("3")]);
        // The same id as above, but GetString looks in a table that is not loaded at this point.
        Assert.Equal("? id=1", DefString.GetString(TextId.Confirm));
        Assert.Equal("? id=-7", DefString.GetSystemString(-7));
        // One error for each of the three placeholders.
        Assert.Equal(3, TakeErrors().Count);
    }

    [Fact]
    public void EveryTextConstantHasItsRow()
    {
        LoadTables();
        var texts = Manager.GetDesignTable<StringZhDesignTable>()!;

        foreach (var id in typeof(TextId).GetFields())
            Assert.Equal(id.Name, texts.GetDesignData((int)id.GetValue(null)!)?.type);
    }

    [Fact]
    public void RankingRewardsAreSortedAndDoNotOutliveTheirTable()
    {
        // The bands of group 5 stand out of order, and row c has no end of range, which costs it
        // its place and logs the single error. Row d belongs to another group.
        LoadTables(("ranking_reward", """
            {"a":{"id":"1","group_id":"5","ranks":"4,10"}, "b":{"id":"2","group_id":"5","ranks":"1,3"},
             "c":{"id":"3","group_id":"5","ranks":"11"}, "d":{"id":"4","group_id":"6","ranks":"2,2"}}
            """));

        var bands = RankingRewardDesignTable.GetRankingRewardData(5);

        Assert.Equal([(1, 3), (4, 10)], bands.Select(band => (band.RankStart, band.RankEnd)));
        // The sorted list is built once and handed out again, so clearing the tables has to
        // discard it too.
        Assert.Same(bands, RankingRewardDesignTable.GetRankingRewardData(5));
        Assert.Single(TakeErrors());
        Manager.ClearAllDesignData();
        Assert.Empty(RankingRewardDesignTable.GetRankingRewardData(5));
    }

    [Fact]
    public void APopupRuleMatchesOnlyItsOwnKindOfSource()
    {
        LoadTables(("popup_replace", """
            {"a":{"id":"1","srcType":"2","srcStringId":"1","itemId":"8","itemAmount":"2"},
             "b":{"id":"2","srcType":"1","srcStringId":"1","itemId":"8","itemAmount":"3"}}
            """));
        var rules = Manager.GetDesignTable<PopupReplaceDesignTable>()!;

        // Both rows bear string id 1, but only row 2 has the source type for message boxes. In
        // turn, 8 and 3 fit row 2 alone, which is no rule for items, so the last lookup finds
        // nothing.
        Assert.Equal(2, rules.GetReplaceDesignDataForMessageBox("Confirm")?.id);
        Assert.Null(rules.GetReplaceDesignDataForMessageBox("confirm"));
        Assert.Equal(1, rules.GetReplaceDesignDataForGetOneItem(8, 2)?.id);
        Assert.Null(rules.GetReplaceDesignDataForGetOneItem(8, 3));
    }

    [Fact]
    public void VipRankZeroIsRowOneAndCountsInTenThousands()
    {
        LoadTables(("vip", """{"a":{"id":"1","xfer_max":"50"}}"""));

        // Rank 0 reads the row with id 1: 50 * 10,000 = 500,000. Rank 1 would need id 2, which is
        // missing, and yields 0.
        Assert.Equal(500_000, VipDesignTable.GetTransferQuotaByVipRank(0));
        Assert.Equal(0, VipDesignTable.GetTransferQuotaByVipRank(1));
    }

    [Fact]
    public void EverySuggestedNicknameIsValid()
    {
        LoadTables();
        var names = Manager.GetDesignTable<NameAutoDesignTable>()!;

        Assert.All(Enumerable.Range(0, 500), _ => Assert.True(GameFunc.CheckName(names.GetSuggestNickname())));
    }

    [Fact]
    public void EveryTunableHasItsRowExceptThoseWhoseRowBearsAnotherName()
    {
        LoadTables();

        var getters = typeof(DefineValue).GetMethods(BindingFlags.Public | BindingFlags.Static);
        // Calling each getter without parameters by reflection covers new tunables without a
        // change here; a getter whose row is missing or differently named logs an error.
        foreach (var getter in getters.Where(method => method.GetParameters().Length == 0))
            getter.Invoke(null, null);

        // Stamp 12 has the value of stamp 8 and adds no error to the three below.
        Assert.Equal(DefineValue.GetRoleClothesStamp(8), DefineValue.GetRoleClothesStamp(12));
        // Collection demands exactly these three errors in this order, so any further mismatch
        // fails the test.
        Assert.Collection(
            TakeErrors(),
            error => Assert.Contains("id=39,name=lucky_deposit_product_key1", error),
            error => Assert.Contains("id=40,name=lucky_deposit_product_key2", error),
            error => Assert.Contains("id=41,name=lucky_deposit_product_key3", error));
    }

    [Theory]
    [InlineData("heartbeatTimeout", "7.5", 7.5f, 0)]
    [InlineData("heartbeatLostCount", "7.5", 3, 0)]
    [InlineData("heartbeatTimeout", "soon", 3, 1)]
    public void TheHeartbeatTimeoutComesFromAListedPreference(string list, string stored, float timeout, int errors)
    {
        ClientPrefs.DefineValueLoadFromStoredPrefsList = list;
        ClientPrefs.HeartbeatTimeout = stored;

        Assert.Equal(timeout, DefineValue.GetHeartbeatTimeout());
        Assert.Equal(errors, TakeErrors().Count);
    }

    /// <summary>
    /// Counts the references to a table's asset. The table must have been loaded before, as the
    /// callback has to run inside GetObject for cached to be set. Asking this way adds no reference
    /// of its own.
    /// </summary>
    private static int References(string table)
    {
        AssetData? cached = null;
        var uri = new AssetUri(FormPathDefine.JSONPACKROOT, table, typeof(DataAsset));
        AssetsManager.Instance.GetObject(uri, (data, _, _) => cached = data);
        return AssetsManager.Instance.GetAssetRefCount(cached!);
    }
}
