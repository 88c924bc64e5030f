/*
 * Writes log lines about a script command and changes nothing itself. Between two lines with the
 * player's gold it logs the protocol and, for the echo protocols, the one argument that they
 * carry; the two lists are not read.
 */
using static OrvexStack.S2C_LUA_PROTOCOL;

namespace OrvexStack;

/// <summary>Logs the generic script commands that no script took.</summary>
public static class LuaRpcReceiver
{
    private const string LogKey = "lua_rpc";

    public static void Receive(uint protocol, uint intArg, string strArg, List<uint> intArgs, List<string> strArgs)
    {
        Log.Warn("a script command arrived");
        Log.Warn($"gold before the script command: {PlayerData.Instance.Provider<IPlayerProfile>().Gold}");
        Log.Info($"Lua S2C Protocol : {(int)protocol}");
        switch ((S2C_LUA_PROTOCOL)protocol)
        {
            case LUA_S2C_PROTOCOL_HELLO_WORLD:
                DebugTracer.Debug(LogKey, " receive from server .... hello world");
                break;
            case LUA_S2C_PROTOCOL_ECHO_STRING:
                DebugTracer.Debug(LogKey, $" receive from server .... echo string ={strArg}");
                break;
            case LUA_S2C_PROTOCOL_ECHO_INT_DOUBLE:
                DebugTracer.Debug(LogKey, $" receive from server .... echo int ={intArg}");
                break;
            // The cast accepts any number, so IsDefined is what finds the unknown ones. A protocol
            // that the enum defines but that has no case above passes without a line here.
            case var unknown when !Enum.IsDefined(unknown):
                Log.Warn($"receive LUA_S2C Protocol but Unknown ProtocolIndex : {(int)protocol}");
                break;
        }

        Log.Warn($"gold after the script command: {PlayerData.Instance.Provider<IPlayerProfile>().Gold}");
    }
}
