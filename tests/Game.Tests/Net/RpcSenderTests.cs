using Wire;

namespace Game.Tests.Net;

public sealed class RpcSenderTests : ScriptedServerTest
{
    [Fact]
    public void Requests_get_their_sub_commands_and_fillers()
    {
        LogIn();

        RpcSender.TitleSystemRequest(2, 0);
        RpcSender.GetChatPlayerList("x");
        RpcSender.MachineSignOut(true);
        RpcSender.MessageConfirm(-1, "m");
        LuaRpcSender.C2SLuaCmd_TestEchoString("echo");

        AssertSent(
            ServerCalls.TitleSystemRequest(2, 0, "", [0], [""]),
            ServerCalls.PlayerChatServerCmd(3, [], ["x"]),
            ServerCalls.MachineSignOut(1),
            ServerCalls.MessageConfirm(uint.MaxValue, "m"),
            ServerCalls.C2SLuaCmd(2, 0, "echo", [], []));
    }

    [Fact]
    public void Only_the_request_to_choose_a_platform_is_answered()
    {
        LogIn();

        Deliver(ClientCalls.PlayerSceneClientCmd(35, 0, "{}", "{}"), ClientCalls.PlayerSceneClientCmd(33, 0, "{}", "{}"));

        AssertSent(ServerCalls.PlayerSceneServerCmd(34, [1], []));
    }
}
