namespace House.Phones;

/// <summary>What became of a request for a code. The values are those of the SDK's message.</summary>
public enum CodeDispatch
{
    Sent = 0,
    Refused = 1,
    NumberTaken = 2,
}
