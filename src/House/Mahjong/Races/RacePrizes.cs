namespace House.Mahjong;

/// <summary>What the ranks of a race win.</summary>
public static class RacePrizes
{
    private const int Bands = 20;
    private const int GoldPerPoint = 10;

    /// <summary>The house's stake, and more for every point that anybody has scored.</summary>
    public static long Pool(RaceRewardRow reward, RaceStandings standings) =>
        reward.BaseAmount + GoldPerPoint * standings.Entries.Sum(entry => (long)entry.Score);

    /// <summary>A band's share is split evenly between its ranks, and each gets its item. The winner adds the bonus.</summary>
    public static (long Gold, ItemAmount Item) For(RaceRewardRow reward, long pool, uint rank, int entrants)
    {
        for (var band = 1; band <= Bands; band++)
        {
            var bounds = reward.Ranks(band).Split(',');
            if (!int.TryParse(bounds[0], out var first))
                continue;

            var last = int.TryParse(bounds[^1], out var named) ? named : entrants;
            if (rank < first || rank > last)
                continue;

            var share = pool * reward.JackpotPercent(band) / 100 / (last - first + 1);
            return (share + (rank == 1 ? reward.ExtraAmount : 0), new(reward.ItemId(band), reward.ItemAmount(band)));
        }

        return default;
    }
}
