namespace Game.Form;

// These lookups read the table that the manager holds, so they stay right across a reload.
public sealed partial class VipDesignTable
{
    /// <summary>Amounts of gold are stored in this unit.</summary>
    public const int GoldUnit = 10_000;

    public static VipDesignData? GetVipDesignDataByVipRank(int rank) =>
        DesignTableManager.Instance.GetDesignTable<VipDesignTable>()?.GetDesignData(rank + 1);

    public static int GetFeeRateByVipRank(int rank) => GetVipDesignDataByVipRank(rank)?.fee_rate ?? 0;

    /// <summary>The gold that a player may transfer; negative when there is no limit.</summary>
    public static int GetTransferQuotaByVipRank(int rank) => GetVipDesignDataByVipRank(rank)?.xfer_max * GoldUnit ?? 0;

    public static int GetExtraBonusByVipRank(int rank) => GetVipDesignDataByVipRank(rank)?.extra_bonus * GoldUnit ?? 0;
}
