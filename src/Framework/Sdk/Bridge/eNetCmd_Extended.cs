namespace NuroSDK;

/// <summary>The SDK's additional commands, each followed by its reply.</summary>
public enum eNetCmd_Extended
{
    BillingActionV2 = 67,
    BillingActionV2_reply = 68,
    QVWEB_BILLING_GETTOKEN = 86,
    QVWEB_BILLING_GETTOKEN_REPLY = 87,
    RequestTelephoneVerifyStatus = 88,
    RequestTelephoneVerifyStatus_reply = 89,
    RequestTelephoneBindAction = 90,
    RequestTelephoneBindAction_reply = 91,
    RequestTelephonePassAction = 92,
    RequestTelephonePassAction_reply = 93,
    RequestPlayerInfos = 98,
    RequestPlayerInfos_Reply = 99,
}
