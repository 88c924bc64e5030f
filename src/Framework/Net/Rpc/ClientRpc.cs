namespace OrvexStack;

/// <summary>Chooses the receiver of a call: a script function if the scripts name one, or the compiled handler.</summary>
public sealed partial class ClientRpc : ClientRpcBase
{
    private static string? _FLastLuaRpcFuncName;
    private static readonly Provided<Func<int, ClientRpcRTBase?>> Handlers = new();

    /// <summary>The scripts' latest answer, until <see cref="LuaHookRT"/> takes it.</summary>
    public static string? FRpcLuaFun
    {
        get => _FLastLuaRpcFuncName;
        set
        {
            if (!string.IsNullOrEmpty(_FLastLuaRpcFuncName) && BLUA.IsDeveLogLuaGame)
                BLUA.LogWarning($"發生儲存協定的Lua功能{_FLastLuaRpcFuncName}沒被取出的取代");

            _FLastLuaRpcFuncName = value;
        }
    }

    /// <summary>Takes the pending script function name, if there is one.</summary>
    public static string? Get_LastRpcFuncName()
    {
        var name = _FLastLuaRpcFuncName;
        if (string.IsNullOrEmpty(name))
            return null;

        _FLastLuaRpcFuncName = null;
        return name;
    }

    /// <summary>Asks the scripts which of their functions takes an index, and leaves the answer pending.</summary>
    public string? LuaFuncLookup(int iIndex)
    {
        FRpcLuaFun = ProjLuaCalls.S2CRpcLookup(iIndex);
        return FRpcLuaFun;
    }

    public override ClientRpcRTBase? lookup(int index)
    {
        if (QOR.RunLua && !string.IsNullOrEmpty(LuaFuncLookup(index)))
            return new LuaHookRT();

        var handler = CreateHandler(index);
        if (handler == null)
            Log.Warn("unknown client rpc ({0})", index);

        return handler;
    }

    /// <summary>Names the compiled handler of each index; once a process, from the features' project.</summary>
    public static void UseHandlers(Func<int, ClientRpcRTBase?> handlers) => Handlers.Provide(handlers);

    private static ClientRpcRTBase? CreateHandler(int index) => Handlers.Value?.Invoke(index);

    [StaticReset]
    internal static void ResetStatics() => _FLastLuaRpcFuncName = null;
}
