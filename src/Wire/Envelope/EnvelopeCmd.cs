namespace Wire;

/// <summary>What an envelope carries.</summary>
public static class EnvelopeCmd
{
    public const uint Login = 11;
    public const uint LoginReply = 12;
    public const uint Rpc = 13;
}
