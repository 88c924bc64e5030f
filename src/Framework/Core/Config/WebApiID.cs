/*
 * Numbers the calls by which ConfigWebApis finds a checksum key within a module. The values do not
 * ascend across the groups, so give a new call an explicit, unused number.
 */
namespace Game.Conf;

/// <summary>The calls of the web API.</summary>
public enum WebApiID
{
    LoginAccCreate = 1,
    LoginTokenCreate = 2,
    RedeemCodeCreate = 17,
    RedeemCodeStatus = 18,
    RedeemCodeSubmit = 19,
    PasswordCreate = 49,
    PasswordLogin = 50,
    NuroTokenLogin = 65,

    BillingGetList = 31,
    BillingGetGold = 33,
    BillingPurchaseUpdate = 37,
    BillingGetMPPrepay = 39,
    BillingGetMPReport = 41,

    GameGetServerList = 102,
    SendABFailed = 104,
    TracePointerLog = 105,
}
