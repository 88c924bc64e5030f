namespace BrimLua.LuaBinder;

/// <summary>How a run-time link reaches its function.</summary>
public enum E_CallLuaType
{
    None = 0,
    byNameString = 1,
    byFuncLink = 2,
}
