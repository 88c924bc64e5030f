/*
 * Turns a race's reward row into the amounts and texts that describe its prizes. The row is found
 * through DesignData, whose race_reward_id names it, and the band methods read it by a band number
 * from 1 to Bands. GetRewardInfo picks one of three text builders by what the band holds.
 */
namespace Game.Project.Data;

// The prize pool and the bands of ranks that share it.
public sealed partial class RaceData
{
    private const int Bands = 20;

    /// <summary>
    /// Only a found row is cached, so after a miss the next read searches and logs again.
    /// </summary>
    public RaceRewardDesignData? RaceRewardDesignData => field ??= DesignData is { race_reward_id: var rewardId }
        ? Find<RaceRewardDesignTable, RaceRewardDesignData>(rewardId, "cannot find race reward design data, id:{0}", rewardId)
        : null;

    public int BaseAmount => RaceRewardDesignData?.base_amount ?? 0;

    public int ExtraAmount => RaceRewardDesignData?.extra_amount ?? 0;

    /// <summary>The first and last rank of a band, counted from 1, with a comma between them.</summary>
    public string GetRewardInfoNumber(int band) => band is >= 1 and <= Bands ? RaceRewardDesignData?.ranks(band) ?? "" : "";

    /// <summary>What a band wins.</summary>
    public string GetRewardInfo(int band)
    {
        if (band is < 1 or > Bands || RaceRewardDesignData is not { } reward)
            return "";

        int percent = reward.jackpot_percent(band);
        int amount = reward.item_amount(band);
        if (percent == 0 && amount == 0)
            return RewardInfoWithoutItem(percent);

        string itemName = ItemDesignData(reward.item_id(band))?.item_name ?? "";
        // Percent 0 with 3 of an item gives "name X 3"; percent 5 gives "5% 彩金 + name X 3".
        return percent == 0 ? RewardInfoWithoutExtra(itemName, amount) : RewardInfoWithExtra(percent, itemName, amount);
    }

    public string RewardInfoWithExtra(int percent, string itemName, int amount) => $"{percent}% 彩金 + {itemName} X {amount}";

    public string RewardInfoWithoutItem(int percent) => $"{percent}% 彩金";

    public string RewardInfoWithoutExtra(string itemName, int amount) => $"{itemName} X {amount}";
}
