using House.Billing;

namespace House.Tests.Commerce;

/// <summary>The store's two steps, without its web calls.</summary>
internal static class Purchases
{
    /// <summary>Pays for a product if it is on offer. It is not delivered yet.</summary>
    public static bool TryPay(HouseState house, Player player, int key)
    {
        var billing = house.Get<BillingFeature>();
        if (billing.FindOffer(player, key) is not { } product)
            return false;

        billing.Pay(player, product);
        return true;
    }

    public static bool Deliver(HouseState house, Player player) => house.Get<BillingFeature>().DeliverWaiting(player);
}
