namespace BrimLua.LuaBinder;

/// <summary>A script function that may be linked, from the data's function list.</summary>
public readonly record struct ROneLuaFuncInfo(
    int m_iDataID, string m_strBindLuaUnit, string m_strBindFuncName, bool m_bWithSender, int m_iArgumentsNum,
    string? m_strEditorFuncDesc)
{
    public int ID => m_iDataID;

    public string Lua_InUnit => m_strBindLuaUnit ?? "";

    public string Lua_FuncName => m_strBindFuncName ?? "";

    public bool IsWithSender => m_bWithSender;

    public int ArgsNum => m_iArgumentsNum;

    public string? Lua_FuncDesc => m_strEditorFuncDesc;

    public bool IsDataAvailable => m_iDataID > 0;
}
