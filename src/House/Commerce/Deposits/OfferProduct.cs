using House.Billing;

namespace House.Commerce;

/// <summary>The product behind a lucky deposit or a promotion.</summary>
internal static class OfferProduct
{
    /// <summary>The extra gold is rounded down, as the client shows it.</summary>
    public static Product Of(string name, int key, GoldpriceSetupRow setup, int percent)
    {
        var gold = setup.Gold + ((long)setup.Gold * percent / 100);
        return new Product(key, $"{name}: {gold:N0} gold", setup.NTD, gold);
    }
}
