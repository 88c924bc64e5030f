namespace Game.Project.Data;

/// <summary>Picks the picture above the product list.</summary>
public static class DepositBanner
{
    private const int FirstDepositRow = 1;
    private const int LastSecond = 59;
    private const string Everyday = "deposit_02";

    /// <param name="isFirstDepositDone">Until then the first deposit is advertised.</param>
    /// <param name="now">The server's time, in epoch seconds.</param>
    public static string Choose(bool isFirstDepositDone, int now)
    {
        var banners = DesignTableManager.Instance.GetDesignTable<DepositBannerDesignTable>();
        var banner = isFirstDepositDone
            ? banners?.Rows.FirstOrDefault(row => row.id != FirstDepositRow && IsRunning(row, now))
            : banners?.GetDesignData(FirstDepositRow);
        return banner is { picture.Length: > 0 } ? banner.picture : Everyday;
    }

    private static bool IsRunning(DepositBannerDesignData row, int now) =>
        ToEpoch(row.StartDate) <= now && now <= ToEpoch(row.EndDate) + LastSecond;

    private static long ToEpoch(DateTime date) => (long)GameTime.instance.GetDateTime2TimeStamp(date);
}
