using Game.Conf;
using Game.Core;
using Game.Project.Manager;
using Game.Project.Player;
using House.Billing;
using House.Core;
using House.Money;
using HousePlayer = House.Players.Player;

namespace Journeys.Sdk;

/// <summary>The store's sheet: cancel, buy, and an order whose delivery a restart of the game cut off.</summary>
public sealed class StorePurchase : Journey
{
    private const int Key = 9001;

    // What the calendar paid on the way in counts from here.
    private static long _startingGold;

    public override void Play(Rig rig, Player player)
    {
        rig.StartHouse(options => options with { ExtraFeatures = [new Shelf()] });
        rig.StartClient();
        player.SignUp();
        _startingGold = (long)PlayerData.Instance.Info.Gold;

        // The back key belongs to the sheet, as it would on a phone, and does not ask the player to leave the game.
        BillingManager.Instance.PurchaseDepositProduct(Key);
        player.ExpectText("No real money");
        player.Press(Engine.Key.Escape);
        player.ExpectText("was cancelled");
        Assert.False(player.Reads("Leave Jade Lantern"));
        player.Click("Panel_popup/確定");

        BillingManager.Instance.PurchaseDepositProduct(Key);
        player.Click("sdk_store/Buy");
        ExpectPurses(player, 1);

        BillingManager.Instance.PurchaseDepositProduct(Key + 1);
        player.ExpectText("no longer on offer");

        rig.OnHouse((house, buyer) => house.Get<BillingFeature>().Pay(buyer, Shelf.Purse));
        rig.RestartClient();
        player.SignInAgain();
        BillingManager.Instance.RequestInitDeposit();
        ExpectPurses(player, 2);

        BillingManager.Instance.OpenReport();
        player.ExpectText("Help with purchases");
        player.Click("panel_webView/Close");

        // A build that sells through the maker's page.
        ConfigManager.Instance.GetConfig<ConfigBilling>().BillingType = BillingType.QVPlatform;
        var gold = PlayerData.Instance.Info.Gold;
        BillingManager.Instance.DepositByMyCard();
        player.Click("sdk_web_store/Buy0");
        player.Click("sdk_store/Buy");
        player.WaitUntil(() => PlayerData.Instance.Info.Gold > gold);
        player.Wait(1);
    }

    private static void ExpectPurses(Player player, int count) => player.WaitUntil(() =>
        (long)PlayerData.Instance.Info.Gold == _startingGold + (count * Shelf.Purse.Gold)
        && !BillingManager.Instance.Loading);

    private sealed class Shelf : Feature, IProductShelf
    {
        public static readonly Product Purse = new(Key, "A small purse", 30, 500);

        public IEnumerable<Product> Products => [Purse];

        public bool Offers(HousePlayer player, Product product) => true;

        public long Deliver(HousePlayer player, Product product)
        {
            Wallet.Give(player, product.Gold, MoneyReason.Deposit);
            return product.Gold;
        }
    }
}
