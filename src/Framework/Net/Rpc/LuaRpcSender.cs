/*
 * Forwards the generic script command to ServerRpc. The test methods go through Test and
 * CallOrvexServerRpc, which logs the protocol before it passes the call to C2SLuaCmd; calling
 * C2SLuaCmd directly skips that log line.
 */
using static Game.RpcImplement.C2S_LUA_PROTOCOL;

namespace Game.RpcImplement;

/// <summary>A developer's sender for the generic script command and its test protocols.</summary>
public static class LuaRpcSender
{
    private const string LogKey = "test";

    public static void CallOrvexServerRpc(
        uint protocol, uint intArg, string strArg, List<uint>? intArgsArr, List<string>? strArgsArr)
    {
        DebugTracer.Warn(LogKey, $"protocol = {protocol}");
        C2SLuaCmd(protocol, intArg, strArg, intArgsArr, strArgsArr);
    }

    public static void C2SLuaCmd(
        uint protocol, uint intArg, string strArg, List<uint>? intArgsArr, List<string>? strArgsArr) =>
        ServerRpc.C2SLuaCmd(protocol, intArg, strArg, intArgsArr, strArgsArr);

    public static void C2SLuaCmd_TestHelloWorld() => Test(C2S_LUA_PROTOCOL_TEST_HELLO_WORLD, 0, "");

    public static void C2SLuaCmd_TestEchoString(string echoString) =>
        Test(C2S_LUA_PROTOCOL_TEST_ECHO_STRING, 0, echoString);

    public static void C2SLuaCmd_TestEchoIntDouble(uint intValue) =>
        Test(C2S_LUA_PROTOCOL_TEST_ECHO_INT_DOUBLE, intValue, "");

    /// <summary>
    /// Arguments that a test does not use are sent as 0, an empty text and null lists: echoing 7
    /// sends protocol 3 with 7 and "".
    /// </summary>
    private static void Test(C2S_LUA_PROTOCOL protocol, uint intArg, string strArg) =>
        CallOrvexServerRpc((uint)protocol, intArg, strArg, null, null);
}
