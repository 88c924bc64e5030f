namespace NuroSDK;

/// <summary>The states of an order that is paid on the web, in the order in which it passes them.</summary>
public static class QVBillingTradeState
{
    public const int QV_PLATFORM_ORDER_CREATED = 0;
    public const int SUCCESS_TP_PAYMENT = 1;
    public const int SUCCESS_VERIFY_FROM_QV_PLATFORM = 2;
    public const int SUCCESS_ADD_BILLING_LIST_TO_PLAYER = 60;
}
