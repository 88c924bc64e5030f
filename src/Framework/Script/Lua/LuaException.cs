namespace BrimLua;

/// <summary>A script failed, or asked for something that it may not have. The message holds the Lua traceback.</summary>
public sealed class LuaException(string message) : Exception(message);
