namespace Game.Project.Data;

/// <summary>A deposit product as the server lists it.</summary>
public sealed class ProductInfo
{
    private const decimal Percent = 100;

    /// <summary>The row of the gold-price list, and the key by which billing sells the product.</summary>
    public int id { get; init; }

    /// <summary>The row of the gold-price setup, which has the price and the base gold.</summary>
    public int product_id { get; init; }

    /// <summary>The extra gold, in percent of the base gold.</summary>
    public int preferential_percent { get; init; }

    /// <summary>1 marks a first-purchase offer.</summary>
    public int preferential_count { get; init; }

    public int item_id { get; init; }

    public int item_number { get; init; }

    public int email_string_id { get; init; }

    public int sort { get; set; }

    public GoldpriceListDesignData? ListRow =>
        DesignTableManager.Instance.GetDesignTable<GoldpriceListDesignTable>()?.GetDesignData(id);

    public GoldpriceSetupDesignData? SetupRow => FindSetup(product_id);

    /// <summary>The price that the store charges, which goes by the product's key and so by the list's row.</summary>
    public GoldpriceSetupDesignData? ChargedRow => ListRow is { } row ? FindSetup(row.product_id) : null;

    /// <summary>The gold with its bonus, where a half rounds to even.</summary>
    public long TotalGold => (long)Math.Round((SetupRow?.gold ?? 0) * (Percent + preferential_percent) / Percent);

    /// <summary>What comes with the gold; null for nothing.</summary>
    public ItemDetail? Item =>
        item_id != 0 && item_number != 0 ? ItemManager.CreateKnownItem((uint)item_id, (uint)item_number) : null;

    public static GoldpriceSetupDesignData? FindSetup(int productId) =>
        DesignTableManager.Instance.GetDesignTable<GoldpriceSetupDesignTable>()?.GetDesignData(productId);

    /// <exception cref="System.Text.Json.JsonException">The text is no list of products.</exception>
    public static List<ProductInfo> ReadList(string json) => [.. Json.Parse(json).Items().Select(Read)];

    /// <summary>Sorts the products, and gives those to show: for each price only its first offer.</summary>
    public static List<ProductInfo> GetProductList(List<ProductInfo> products)
    {
        products.ForEach(product => product.sort = product.ListRow?.sort ?? 0);
        products.Sort((x, y) => (x.sort, x.id).CompareTo((y.sort, y.id)));
        return [.. products.Where(HasDesignRows).DistinctBy(product => product.product_id)];
    }

    private static bool HasDesignRows(ProductInfo product)
    {
        if (product is { ChargedRow: not null, SetupRow: not null })
            return true;

        DebugTracer.Error(DebugTracer.KEY_ERROR, "cannot find deposit product design data, id:{0}", product.id);
        return false;
    }

    private static ProductInfo Read(JsonNode? node)
    {
        var row = node.ToObject();
        return new ProductInfo
        {
            id = row.Int("id"),
            product_id = row.Int("product_id"),
            preferential_percent = row.Int("preferential_percent"),
            preferential_count = row.Int("preferential_count"),
            item_id = row.Int("item_id"),
            item_number = row.Int("item_number"),
            email_string_id = row.Int("email_string_id"),
        };
    }
}
