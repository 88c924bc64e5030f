namespace Marlow_DLL.DebugLog;

/// <summary>Takes a line of text.</summary>
public delegate void ActionParmStr(string text);
