namespace Game.Project.Player;

/// <summary>Starts the calls of the web API's billing module.</summary>
public sealed class PlayerBilling
{
    public BillingGetListRequest SendWebProductList(int platform) =>
        Run<BillingGetListRequest>(WebApiID.BillingGetList, new() { ["platform"] = platform });

    /// <param name="billingType">
    /// What was bought last: 1 gold, 2 the monthly card, 3 the prepaid promotion, 4 the lucky deposit.
    /// </param>
    public BillingGetGoldRequest SendWebGetGold(int sid, string acc, string playerID, int billingType) =>
        Run<BillingGetGoldRequest>(
            WebApiID.BillingGetGold,
            new() { ["sid"] = sid, ["acc"] = acc, ["pid"] = playerID, ["billingType"] = billingType });

    public BillingPurchaseUpdateRequest SendWebPurchaseUpdate(string acc, int platform, string tradeNo, string status) =>
        Run<BillingPurchaseUpdateRequest>(
            WebApiID.BillingPurchaseUpdate,
            new() { ["acc"] = acc, ["platform"] = platform, ["tradeNo"] = tradeNo, ["status"] = status });

    public BillingGetMPApiRequest SendWebGetMPPrepay(int sid, string acc, int platform) =>
        AskForPage(WebApiID.BillingGetMPPrepay, sid, acc, platform, showHeader: true);

    public BillingGetMPApiRequest SendWebGetMPReport(int sid, string acc, int platform) =>
        AskForPage(WebApiID.BillingGetMPReport, sid, acc, platform, showHeader: false);

    private static BillingGetMPApiRequest AskForPage(WebApiID call, int sid, string acc, int platform, bool showHeader) =>
        Run<BillingGetMPApiRequest>(
            call,
            new() { ["sid"] = sid, ["acc"] = acc, ["platform"] = platform, ["showHeader"] = showHeader, ["location"] = 0 });

    private static T Run<T>(WebApiID call, JsonObject data)
        where T : BillingWebRequest => AsyncOpManager.Instance.Run<T>(call, data);
}
