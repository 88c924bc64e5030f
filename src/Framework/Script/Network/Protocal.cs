namespace BrimLua.Framework;

/// <summary>The socket's own event numbers, beside the message numbers of the scripts.</summary>
public static class Protocal
{
    public const int Connect = 101;
    public const int Exception = 102;
    public const int Disconnect = 103;
}
