using System.Text.Json;

namespace Game.Project.Player;

/// <summary>Asks for the store's products.</summary>
public sealed class BillingGetListRequest(ulong id, float timeout) : BillingWebRequest(id, timeout)
{
    private const string ListKey = "list";

    /// <summary>Null, even after a success, when the service has sent no list.</summary>
    public ProductItem[]? ProductList { get; private set; }

    protected override WebApiException? OnApiOk(JsonObject? data)
    {
        try
        {
            if (!data.Has(ListKey))
                throw new JsonException($"The member \"{ListKey}\" is missing.");

            ProductList = data.Member(ListKey)?.ToList().Select(entry => new ProductItem(entry.ToObject())).ToArray();
            return null;
        }
        catch (JsonException failure)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "convert web response data get error: {0}", failure);
            return new BillingException(WebApiExceptionNo.WEB_API_BAD_OUTPUT);
        }
    }

    /// <summary>One product. The client reads only its two ids.</summary>
    public sealed class ProductItem(JsonObject entry)
    {
        /// <summary>What a purchase hands to the store.</summary>
        public int key { get; } = entry.Int(nameof(key));

        /// <summary>The store's own name for the product.</summary>
        public string productID { get; } = entry.Text(nameof(productID));

        public int amount { get; } = entry.Int(nameof(amount));

        public int extraAmount { get; } = entry.Int(nameof(extraAmount));

        public string icon { get; } = entry.Text(nameof(icon));

        public int itemID { get; } = entry.Int(nameof(itemID));

        public int itemParam1 { get; } = entry.Int(nameof(itemParam1));

        public int itemParam2 { get; } = entry.Int(nameof(itemParam2));

        public int price { get; } = entry.Int(nameof(price));
    }
}
