namespace House.Commerce;

/// <summary>What the client shows in place of a credit's number.</summary>
public enum CreditBadge
{
    None = 0,
    Gold = 1,
    Silver = 2,
    Copper = 3,

    /// <summary>May neither send nor be sent gold.</summary>
    Barred = 9999,
}
