/*
 * Checks which calls leave the client when RpcSender, LuaRpcSender, the console or DebugTracer is
 * used. Most tests log in to the scripted server, act, and compare through AssertSent or
 * TakeCalls, which read up to a marker call, so a surplus call fails a test as well. The base
 * constructor turns DebugTracer.SendServer off, so the tests of error reporting turn it on
 * themselves.
 */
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

        // The expected values show the conversions: the title request gains an empty text and
        // one-element lists, true travels as 1, and -1 wraps to uint.MaxValue.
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

        // Command 35 is answered with 34 and a 1. Command 33 must stay silent, which the single
        // expected call proves.
        Deliver(ClientCalls.PlayerSceneClientCmd(35, 0, "{}", "{}"), ClientCalls.PlayerSceneClientCmd(33, 0, "{}", "{}"));

        AssertSent(ServerCalls.PlayerSceneServerCmd(34, [1], []));
    }

    /// <summary>
    /// A lock needs both a slot lobby and a connection. Offline, or in the platform lobby, no key
    /// may be held, because nothing would release it.
    /// </summary>
    [Theory]
    [InlineData("slot1lobby", true, "ALL@slot1WaitReplySignIn")]
    [InlineData("slot2lobby", true, "ALL@slot2WaitReplySignIn")]
    [InlineData("slot2lobby", false)]
    [InlineData("platformlobby", true)]
    public void A_sign_in_at_a_machine_locks_input_only_when_a_reply_can_unlock_it(
        string scene, bool isConnected, params string[] locks)
    {
        // Both keys are looked up in every case, so a lock on the wrong slot is noticed too.
        string[] keys = ["ALL@slot1WaitReplySignIn", "ALL@slot2WaitReplySignIn"];
        GameRuntime.LoadedSceneName = scene;
        if (isConnected)
            LogIn();

        RpcSender.MachineSignIn(7);

        Assert.Equal(locks, keys.Where(LockManager.Instance.ContainKey));
    }

    [Fact]
    public void The_console_sends_a_game_master_command_unless_it_is_empty()
    {
        LogIn();

        OrvexConsole.Console.Eval("/gm");
        OrvexConsole.Console.Eval("/gm gold 5");

        AssertSent(ServerCalls.GMCmd("gold 5"));
    }

    [Fact]
    public void Errors_reach_the_server_within_the_rate_limit()
    {
        LoadTables(("define_value", """
            {"50":{"id":"50","name":"client_log_msg_cd_sec","value":"60"},
             "51":{"id":"51","name":"client_log_msg_cd_count","value":"3"}}
            """));
        DebugTracer.SendServer = true;
        // Reported before the login, so it is not sent. It must not use up the allowance either,
        // since a, b and c all get through later.
        Report("offline");
        LogIn();

        // The allowance is three in 60 seconds: a and b go out plain, c is the last and gets the
        // "[CD=60]" prefix, and d is dropped. At 59 seconds e is still too early; one second later
        // f is sent.
        Report("a", "b", "c", "d");
        RunFor(59);
        Report("e");
        RunFor(1);
        Report("f");

        Assert.Equal(["a", "b", "[CD=60] : c", "f"], TakeCalls().Select(ServerCalls.ReadClientLogMsg));
    }

    [Fact]
    public void An_error_about_the_missing_rate_limit_does_not_feed_itself()
    {
        // With no limit rows, looking up the limit can itself log an error, which would be
        // reported and looked up again. The small range below bounds that loop.
        LoadTables(("define_value", "{}"));
        LogIn();
        DebugTracer.SendServer = true;

        Report("a");

        Assert.InRange(TakeErrors().Count, 1, 4);
    }

    [Fact]
    public void An_error_of_another_thread_is_sent_by_the_main_one()
    {
        LoadTables();
        LogIn();
        DebugTracer.SendServer = true;
        var socketThread = new Thread(() => Report("a"));

        socketThread.Start();
        // After the join the report has been made, so the empty result shows that the other thread
        // sent nothing itself. The next frame does the sending.
        socketThread.Join();
        Assert.Empty(TakeCalls());

        Step();
        Assert.Equal(["a"], TakeCalls().Select(ServerCalls.ReadClientLogMsg));
    }

    private static void Report(params string[] errors)
    {
        foreach (var error in errors)
            DebugTracer.Error("unprinted", error);
    }
}
