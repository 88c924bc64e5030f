using System.Text.Json.Nodes;
using Game.Core;
using Game.Form;
using Wire;

namespace Desktop.Sdk;

/// <summary>One purchase: the house's price on a sheet, the player's choice, the order. It ends exactly once.</summary>
internal sealed class Checkout(PhoneSdk sdk, string productKey)
{
    /// <summary>The order is recorded; takes the number of orders that now wait for delivery.</summary>
    public required Action<int> Paid { get; init; }

    public Action? Cancelled { get; init; }

    /// <summary>Takes the service's error number. The player has been told.</summary>
    public Action<int>? Failed { get; init; }

    public static string PriceOf(JsonNode? product) =>
        string.Format(DefString.GetSystemString(TextId.SdkStorePrice), product.Int(StoreKey.Price));

    /// <summary>Asks how many orders wait for delivery; without an answer nothing is reported.</summary>
    public static void CountOrders(PhoneSdk sdk, Action<int> counted) =>
        sdk.Service.PostSignedIn(SdkCall.CountOrders, [], reply =>
        {
            if (reply.IsOk)
                counted(reply.Data.Int(StoreKey.Waiting));
        });

    public void Begin() => Post(SdkCall.Quote, product => new SdkView("sdk_store")
        .Write("Product", product.Text(StoreKey.Name))
        .Write("Price", PriceOf(product))
        .On("Buy", () => Post(SdkCall.Pay, receipt => Paid(receipt.Int(StoreKey.Waiting))))
        .On("Cancel", Cancelled)
        .OnBack("Cancel"));

    private void Post(SdkCall call, Action<JsonObject> accepted) =>
        sdk.Service.PostSignedIn(call, new JsonObject { [StoreKey.Product] = productKey }, reply =>
        {
            if (reply.IsOk)
                accepted(reply.Data);
            else if (reply.Errno == (int)StoreRefusal.OrderWaiting)
                Paid(1);
            else
                Fail(reply.Errno);
        });

    private void Fail(int errno)
    {
        var isGone = errno == (int)StoreRefusal.NotOnOffer;
        sdk.Notices.Show(TextId.SdkStoreTitle, isGone ? TextId.SdkStoreNotOnOffer : TextId.SdkStoreUnreachable);
        Failed?.Invoke(errno);
    }
}
