namespace Game.RpcImplement;

/// <summary>The test protocols of the generic script command to the server.</summary>
public enum C2S_LUA_PROTOCOL : uint
{
    C2S_LUA_PROTOCOL_TEST_HELLO_WORLD = 1,
    C2S_LUA_PROTOCOL_TEST_ECHO_STRING = 2,
    C2S_LUA_PROTOCOL_TEST_ECHO_INT_DOUBLE = 3,
}
