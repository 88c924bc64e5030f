namespace Game.Project.Data;

/// <summary>One offer of a shop.</summary>
public sealed class StoreData
{
    public const int FullPrice = 100;

    /// <summary>The offer's key in the server's list, a number.</summary>
    public required string id { get; init; }

    public int store_id { get; init; }

    public int itemId { get; init; }

    public int amount { get; init; }

    /// <summary>Before the discount.</summary>
    public int price { get; init; }

    /// <summary>The percentage of the price that is to be paid.</summary>
    public int discount { get; init; }

    /// <summary>The currency, a <see cref="MoneyType"/> as a number.</summary>
    public int sell_type { get; init; }

    public int vip { get; init; }

    public int sort { get; init; }

    /// <summary>Sold out.</summary>
    public bool buy { get; set; }

    public ItemDetail Item => new((uint)itemId, (uint)amount);

    /// <summary>The price on the tag, where a half rounds up.</summary>
    public long ShownPrice => (long)Math.Round(ExactPrice, MidpointRounding.AwayFromZero);

    /// <summary>The money that the player must have, where a half rounds to even.</summary>
    public long PriceToPay => (long)Math.Round(ExactPrice, MidpointRounding.ToEven);

    private decimal ExactPrice => (decimal)price * discount / FullPrice;

    /// <summary>The offers of a list message, without those whose item the tables do not know.</summary>
    /// <exception cref="System.Text.Json.JsonException">The text is no such list.</exception>
    public static List<StoreData> ReadList(string json) =>
    [
        .. Json.ParseObject(json)
            .Select(offer => Read(offer.Key, offer.Value.ToObject()))
            .Where(offer => offer.Item.DesignData is not null),
    ];

    private static StoreData Read(string key, JsonObject row) => new()
    {
        id = ServerReply.KeyToId(key).ToString(),
        store_id = row.Int("store_id"),
        itemId = row.Int("item_id"),
        amount = row.Int("item_number"),
        price = row.Int("sell_number"),
        discount = row.Int("discount", FullPrice),
        sell_type = row.Int("sell_type"),
        vip = row.Int("vip"),
        sort = row.Int("sort"),
        buy = row.Bool("buy"),
    };
}
