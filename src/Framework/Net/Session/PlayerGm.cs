namespace Game.Project.Player;

/// <summary>The console commands "/gm" for the server, "/dlog" for the logger and "/local" for the client.</summary>
public sealed class PlayerGm
{
    private static readonly Dictionary<string, Action<string>> SceneCommands = [];

    public PlayerGm()
    {
        OrvexConsole.Console.AddCommand("/gm", "", GmCmdHandler, "");
        OrvexConsole.Console.AddCommand("/dlog", "", DLogCmdHandler, "");
        OrvexConsole.Console.AddCommand("/local", "", LocalCmdHandler, "");
    }

    /// <summary>Lets a scene's own commands see every game-master command first; once a process, from its feature.</summary>
    public static void SeeFirstIn(string sceneName, Action<string> commands) => SceneCommands[sceneName] = commands;

    /// <summary>Sends a game-master command, after the loaded scene's own commands have seen it.</summary>
    public void SendPlayerGmCmd(string cmd)
    {
        if (SceneCommands.GetValueOrDefault(GameRuntime.LoadedSceneName) is { } commands)
            commands(cmd);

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
