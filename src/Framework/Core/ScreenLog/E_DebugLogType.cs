namespace Marlow_DLL.DebugLog;

/// <summary>The level of a line of the on-screen log.</summary>
public enum E_DebugLogType
{
    Log = 0,
    Warning = 1,
    Error = 2,
}
