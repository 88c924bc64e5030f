namespace House.Commerce;

// Computer players accept whatever they are sent, and now and then send a gift out of their own gold.
public sealed partial class BankFeature
{
    public static readonly TimeSpan ComputerAnswerTime = TimeSpan.FromSeconds(20);

    private const int GiftOneIn = 4;

    /// <summary>One draw a day, for a player who can be paid.</summary>
    private void DrawGift(Player player)
    {
        var today = HouseDay.Of(Now).Number;
        if (FaultOfPayee(player) != null || Db.Exists($"SELECT 1 FROM gift_days WHERE player = {player} AND day >= {today}"))
            return;

        Db.Execute($"INSERT OR REPLACE INTO gift_days VALUES ({player}, {today})");
        if (Random.Next(GiftOneIn) == 0)
            SendGift(player);
    }

    private void SendGift(Player player)
    {
        foreach (var giver in Get<ComputersFeature>().Pick(1, computer => FaultOfAmount(computer, SmallestAmount) == null))
            TryOpen(giver, player, SmallestAmount);
    }
}
