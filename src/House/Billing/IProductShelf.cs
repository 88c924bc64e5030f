namespace House.Billing;

/// <summary>A feature that has products in the store. Implementing this is all it takes to sell them.</summary>
public interface IProductShelf
{
    /// <summary>All that it ever sells, so that an order is still delivered once its offer has ended.</summary>
    IEnumerable<Product> Products { get; }

    /// <summary>Whether the player may pay for the product now.</summary>
    bool Offers(Player player, Product product);

    /// <summary>
    /// Grants what a paid order is worth, tells the client, and returns the gold that was given. It runs once for each
    /// order, perhaps long after the payment and with the player offline, and cannot refuse.
    /// </summary>
    long Deliver(Player player, Product product);
}
