namespace House.Commerce;

/// <summary>Where a transfer stands. Gold goes back at once, so none rests at the plain declined or expired.</summary>
public enum TransferStatus
{
    Waiting = 1,

    /// <summary>Only ever the payee's answer.</summary>
    Declined = 2,
    Accepted = 3,
    DeclinedAndReturned = 5,
    ExpiredAndReturned = 6,
}
