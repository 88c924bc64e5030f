namespace House.Billing;

/// <summary>The error numbers of the store's and the billing module's calls.</summary>
public enum StoreRefusal
{
    UnknownPlayer = 16,
    NotOnOffer = 17,

    /// <summary>An order is paid and has not been delivered. Its product cannot be bought again until then.</summary>
    OrderWaiting = 18,
}
