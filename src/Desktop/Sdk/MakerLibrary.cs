/*
 * Opens the store page and reports to the game how many orders wait for delivery. StartQVWeb
 * fetches the offers, ShowOffers lays them out with a Checkout behind each buy button, and a paid
 * order and RequestQVOrderList both end in ReportOrders.
 */
using Game.Core;
using Game.Form;
using NuroSDK.Platform;
using NuroSDK;
using Wire;

namespace Desktop.Sdk;

/// <summary>The maker's web platform. Of its pages there is only the one for payments.</summary>
internal sealed class MakerLibrary(PhoneSdk sdk) : SdkLibrary(sdk, Nuro.PLATFORM_CORVANE_AGENT)
{
    private const int OffersOnPage = 6;

    public void StartQVWeb(string nickname, string server, string page, string language, string type, string character)
    {
        if (page == CorvanePlatform.PaymentPage)
            Sdk.Service.PostSignedIn(SdkCall.ListOffers, [], ShowOffers);
        else
            Sdk.Notices.Show(TextId.SdkDeviceSender, TextId.SdkNotOnDesktop);
    }

    public int RequestQVOrderList(string serverId, string characterId, string characterName)
    {
        Checkout.CountOrders(Sdk, ReportOrders);
        // Says only that the count was asked for; the number itself comes through ReportOrders, or
        // not at all if the service fails.
        return CorvanePlatform.STATUS_CORVANE_PLATFORM_SUCCESS;
    }

    private void ShowOffers(SdkReply reply)
    {
        var offers = reply.Data.List(StoreKey.List);
        if (offers.Count == 0)
        {
            Sdk.Notices.Show(TextId.SdkStoreTitle, TextId.SdkStoreUnreachable);
            return;
        }

        var page = new SdkView("sdk_web_store").On("Close").OnBack("Close");
        // Indexes run from 0 to 5, naming Offer0 and Buy0 up to Offer5 and Buy5; a seventh offer
        // is left out.
        foreach (var (index, offer) in offers.Take(OffersOnPage).Index())
        {
            // Only Paid is set, so a cancelled purchase sends the game nothing.
            var checkout = new Checkout(Sdk, offer.Text(StoreKey.Product)) { Paid = ReportOrders };
            page.Write($"Offer{index}", offer.Text(StoreKey.Name))
                .Write($"Buy{index}", Checkout.PriceOf(offer))
                .On($"Buy{index}", checkout.Begin);
        }
    }

    private void ReportOrders(int waiting) => Answer(CorvanePlatform.CORVANE_PLATFORM_SEND_QV_ORDER_LIST, waiting);
}
