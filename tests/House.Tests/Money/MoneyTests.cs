/*
 * Checks that the wallet spends and reports gold correctly and that a reward of several items is
 * granted as a whole. The item table is replaced by one gold item and one ticket, and TicketPocket
 * stands by as a store that can be made to refuse.
 */
namespace House.Tests;

public sealed class MoneyTests : HouseTest
{
    private const int GoldItem = 1;
    private const int Ticket = 2;

    protected override HouseOptions Configure(HouseOptions options) => options with
    {
        Tables = TablesWith(("item",
        [
            new { id = GoldItem, item_type = (int)ItemKind.Money, case_no = (int)Currency.Gold },
            new { id = Ticket, item_type = (int)ItemKind.Slot3Ticket },
        ])),
        ExtraFeatures = [new TicketPocket()],
    };

    [Fact]
    public async Task BoughtGoldIsSpentLastAndNothingIsOverdrawn()
    {
        var client = await SignInAsync();
        await CommandAsync(client, "gold 100");
        await RunAsync(client, (house, player) =>
        {
            var wallet = house.Get<WalletFeature>();
            wallet.Give(player, 50, MoneyReason.Deposit);
            // The player holds 100 + 50 = 150, so 151 must fail and leave the balance as it was
            // for the next line.
            Assert.False(wallet.TrySpend(player, 151, MoneyReason.Trade));
            Assert.True(wallet.TrySpend(player, 120, MoneyReason.Trade));
            Assert.Throws<ArgumentOutOfRangeException>(() => wallet.TrySpend(player, -1, MoneyReason.Trade));
            wallet.Give(player, 5, MoneyReason.Game);
        });

        var money = client.TakeAll(ClientCalls.ReadPlayerInfoClientCmd)[^1].strArgs[0];
        // The 120 take all 100 of the other gold and 20 of the bought 50. With the 5 won
        // afterwards the total u is 35, of which p, the bought part, is 30.
        Assert.Equal("""{"1":{"u":0,"p":0},"2":{"u":35,"p":30}}""", money);
    }

    [Theory]
    [InlineData(1, true, 10, 2)]
    [InlineData(1, false, 10, 0)]
    [InlineData(2, true, 0, 0)]
    public async Task ARewardArrivesWholeOrNotAtAll(int tickets, bool notify, long gain, int notices)
    {
        var client = await SignInAsync();
        var granted = await RunAsync(client, (house, player) =>
            house.Get<RewardsFeature>().TryGrant(player, [new(GoldItem, 10), new(Ticket, tickets)], notify: notify));

        // Two tickets are refused by the pocket, and then the gold listed before them must not
        // arrive either.
        Assert.Equal(gain > 0, granted);
        Assert.Equal(WalletFeature.StartingGold + gain, client.Gold);
        Assert.Equal(client.Gold, await RunAsync(client, (_, player) => player.Gold));
        Assert.Equal(notices, client.TakeAll(ClientCalls.ReadNotifyItemAdd).Count);
    }

    private sealed class TicketPocket : Feature, IItemStore
    {
        public bool Keeps(ItemKind kind) => kind == ItemKind.Slot3Ticket;

        /// <summary>
        /// Takes exactly one ticket at a time, which lets a test choose failure by the amount.
        /// </summary>
        public bool TryAdd(Player player, ItemAmount item) => item.Amount == 1;
    }
}
