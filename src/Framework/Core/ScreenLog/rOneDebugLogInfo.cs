namespace Marlow_DLL.DebugLog;

/// <summary>One line of a page.</summary>
public readonly record struct rOneDebugLogInfo(string Msg, E_DebugLogType Type);
