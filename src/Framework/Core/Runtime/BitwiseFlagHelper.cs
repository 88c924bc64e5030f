namespace Game.Core;

/// <summary>Sets of flags kept in an integer.</summary>
public static class BitwiseFlagHelper
{
    /// <summary>Whether every bit of the flag is set; the flag 0 always is.</summary>
    public static bool HasFlag(int value, int flag) => (value & flag) == flag;

    public static int SetFlag(int value, int flag) => value | flag;

    public static int UnsetFlag(int value, int flag) => value & ~flag;
}
