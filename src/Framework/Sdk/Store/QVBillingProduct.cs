namespace NuroSDK;

/// <summary>One product, as the store describes it in JSON.</summary>
public sealed class QVBillingProduct(string json = "")
{
    private readonly JsonObject _details = Json.ParseObject(json);

    public string OriginalJson { get; } = json;

    public string productId => _details.Text(nameof(productId));

    public string title => _details.Text(nameof(title));

    public string description => _details.Text(nameof(description));

    public string type => _details.Text(nameof(type));

    public string price => _details.Text(nameof(price));

    public string price_currency_code => _details.Text(nameof(price_currency_code));

    public string original_price => _details.Text(nameof(original_price), price);

    /// <summary>The price in millionths; one that does not fit reads as the largest that does.</summary>
    public int price_amount_micros => int.CreateSaturating(_details.Long(nameof(price_amount_micros)));

    /// <inheritdoc cref="price_amount_micros"/>
    public int original_price_micros =>
        int.CreateSaturating(_details.Long(nameof(original_price_micros), price_amount_micros));

    public override string ToString() => $"SkuDetails: {OriginalJson}";
}
