/*
 * Answers the store calls by running a checkout and turning its outcome into messages for the
 * game. The return values only say that a call was taken; whether a purchase was paid, cancelled
 * or failed arrives as a message.
 */
using NuroSDK;
using static NuroSDK.Platform.GooglePlatform;

namespace Desktop.Sdk;

/// <summary>The store. It takes no money: a purchase is a yes on its sheet and an order in the house.</summary>
internal sealed class StoreLibrary(PhoneSdk sdk) : SdkLibrary(sdk, Nuro.PLATFORM_GOOGLE_AGENT)
{
    /// <summary>
    /// Ready travels in the message, Accepted is the direct return value.
    /// </summary>
    private const int Ready = 1;
    private const int Accepted = 0;

    public int InitGoogleIAB(string publicKey, string serverId, string characterId, string characterName)
    {
        Answer(GOOGLE_PLATFORM_INIT_FINISHED_MSG, Ready);
        return Accepted;
    }

    public int DoPurchase(string productKey, string extraInformation)
    {
        new Checkout(Sdk, productKey)
        {
            Paid = OnPaid,
            Cancelled = () => Answer(GOOGLE_PLATFORM_CANCEL_PURCHASE_MSG),
            Failed = errno => Answer(GOOGLE_PLATFORM_PURCHASE_FAIL_MSG, errno),
        }.Begin();
        return Accepted;
    }

    public int RequestQVOrderList()
    {
        Checkout.CountOrders(Sdk, ReportOrders);
        return Accepted;
    }

    /// <summary>
    /// The purchase is reported before the count of waiting orders, and the outbox keeps that
    /// order.
    /// </summary>
    private void OnPaid(int waiting)
    {
        Answer(GOOGLE_PLATFORM_PURCHASE_FINISHED_MSG);
        ReportOrders(waiting);
    }

    private void ReportOrders(int waiting) => Answer(GOOGLE_PLATFORM_SEND_QV_ORDER_LIST, waiting);
}
