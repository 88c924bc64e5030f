namespace Game.Project.Player;

/// <summary>The console commands "/gm" for the server, "/dlog" for the logger and "/local" for the client.</summary>
public sealed class PlayerGm
{
    public PlayerGm()
    {
        OrvexConsole.Console.AddCommand("/gm", "", GmCmdHandler, "");
        OrvexConsole.Console.AddCommand("/dlog", "", DLogCmdHandler, "");
        OrvexConsole.Console.AddCommand("/local", "", LocalCmdHandler, "");
    }

    /// <summary>Sends a game-master command. At the mahjong table its own commands get to see it first.</summary>
    public void SendPlayerGmCmd(string cmd)
    {
        if (GameRuntime.LoadedSceneName == SceneNameDefine.MAIN_SCENE_PLAY)
            PlayerData.Instance.GetPlatformGameData<MjData>().Gm.Cmd(cmd);

        ServerRpc.GMCmd(cmd);
    }

    private static string? DLogCmdHandler(string? input) =>
        string.IsNullOrEmpty(input) ? null : DebugTracer.InputCmd(input);

    private static string? LocalCmdHandler(string? input) =>
        string.IsNullOrEmpty(input) ? null : SceneGlobal.LocalCmd(input);

    private string? GmCmdHandler(string? input)
    {
        if (!string.IsNullOrEmpty(input))
            SendPlayerGmCmd(input);

        return null;
    }
}
