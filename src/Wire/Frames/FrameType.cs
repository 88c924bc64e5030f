namespace Wire;

/// <summary>The message types of a frame header, the same in both directions.</summary>
public static class FrameType
{
    public const byte Login = 121;
    public const byte Rpc = 131;
}
