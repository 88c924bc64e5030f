namespace House.EventCentre;

/// <summary>How often an event can be completed.</summary>
internal enum ClaimRule
{
    Once = 1,
    Daily = 2,
    Unlimited = 3,
}
