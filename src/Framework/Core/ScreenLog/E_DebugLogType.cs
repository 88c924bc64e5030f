namespace Marlow_DLL.DebugLog;

/// <summary>The level of a line of the on-screen log.</summary>
public enum E_DebugLogType
{
    Log = 0,
    Warning = 1,
    Error = 2,
}

/// <summary>One line of a page.</summary>
public readonly record struct rOneDebugLogInfo(string Msg, E_DebugLogType Type);

/// <summary>Takes a line of text.</summary>
public delegate void ActionParmStr(string text);
