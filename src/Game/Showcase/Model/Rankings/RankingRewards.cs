/*
 * Turns the rows of the ranking reward table into sorted reward bands, one list for each group.
 * The first request for a group filters, parses and sorts its rows; later ones get the cached
 * list, so a change a caller makes to it is seen by the others. ClearCache empties the cache.
 */
namespace Game.Form;

/// <summary>The ranking rewards by group, read from their table and kept until the tables are dropped.</summary>
public static class RankingRewards
{
    private static readonly Dictionary<int, List<RankingRewardData>> cacheData = [];
    private static readonly RankingRewardDataComparer BestFirst =
        new([new(RankingRewardDataSortFunc.RankStart, OrderType.ASC)]);

    extension(RankingRewardDesignTable)
    {
        /// <summary>The bands of a reward group, best ranks first. Every caller gets the same list.</summary>
        public static List<RankingRewardData> GetRankingRewardData(int rankingRewardId) => Bands(rankingRewardId);
    }

    private static List<RankingRewardData> Bands(int rankingRewardId)
    {
        if (cacheData.TryGetValue(rankingRewardId, out var cached))
            return cached;
        // The empty list is not cached here, so a later call tries the table again.
        if (DesignTableManager.Instance.GetDesignTable<RankingRewardDesignTable>() is not { } table)
            return [];

        // OfType drops the nulls that ToBand returns for rows it cannot parse.
        var bands = table.Rows.Where(row => row.group_id == rankingRewardId).Select(ToBand).OfType<RankingRewardData>();
        return cacheData[rankingRewardId] = [.. bands.Order(BestFirst)];
    }

    [StaticReset]
    internal static void ClearCache() => cacheData.Clear();

    private static RankingRewardData? ToBand(RankingRewardDesignData row)
    {
        // The text "4,10" gives ranks 4 to 10; "4" alone is rejected, and parts after the second
        // are ignored.
        if (row.ranks.Split(',') is not [var first, var last, ..]
            || !int.TryParse(first, out int start)
            || !int.TryParse(last, out int end))
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "ranking reward {0} has bad ranks: {1}", row.id, row.ranks);
            return null;
        }

        var band = new RankingRewardData { RankStart = start, RankEnd = end };
        foreach (var (item, amount) in new[] { (row.item_id1, row.item_amount1), (row.item_id2, row.item_amount2) })
        {
            if (item > 0 && amount > 0)
                band.AddItem(item, amount);
        }

        return band;
    }
}
