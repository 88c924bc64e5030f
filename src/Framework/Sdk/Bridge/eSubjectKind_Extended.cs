namespace NuroSDK;

/// <summary>The subjects under which the SDK files the replies to its additional commands.</summary>
public enum eSubjectKind_Extended
{
    BillingActionV2Reply = 101,
    RequestTelephoneVerifyStatusReply = 102,
    RequestTelephoneBindActionReply = 103,
    RequestTelephonePassActionReply = 104,
}
