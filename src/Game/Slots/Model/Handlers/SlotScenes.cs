namespace OrvexStack;

/// <summary>
/// Which game a slot message is for, by the scene that is loaded: the first game's lobby and play scene, or the second
/// game's. A message in any other scene is dropped with a warning.
/// </summary>
internal static class SlotScenes
{
    /// <summary>Whether a message is taken, in either game's play scene, and whether it is the first game's.</summary>
    public static bool InPlay(out bool first) => Route(out first, lobby: false, play: true);

    /// <summary>Hands a message to the first game's reader or the second's, in either game's lobby or play.</summary>
    public static void InLobbyOrPlay(string text, Action<string> first, Action<string> second) =>
        Hand(text, first, second, lobby: true, play: true);

    /// <summary>Hands a message to the first game's reader or the second's, in either game's lobby.</summary>
    public static void InLobby(string text, Action<string> first, Action<string> second) =>
        Hand(text, first, second, lobby: true, play: false);

    /// <summary>Hands a message to the first game's reader or the second's, in either game's play scene.</summary>
    public static void InPlay(string text, Action<string> first, Action<string> second) =>
        Hand(text, first, second, lobby: false, play: true);

    private static void Hand(string text, Action<string> first, Action<string> second, bool lobby, bool play)
    {
        if (Route(out var isFirst, lobby, play))
            (isFirst ? first : second)(text);
    }

    private static bool Route(out bool first, bool lobby, bool play)
    {
        var scene = GameRuntime.LoadedSceneName;
        first = scene is SceneNameDefine.MAIN_SCENE_SLOT1_LOBBY or SceneNameDefine.MAIN_SCENE_SLOT1_PLAY;
        var taken = scene switch
        {
            SceneNameDefine.MAIN_SCENE_SLOT1_LOBBY or SceneNameDefine.MAIN_SCENE_SLOT2_LOBBY => lobby,
            SceneNameDefine.MAIN_SCENE_SLOT1_PLAY or SceneNameDefine.MAIN_SCENE_SLOT2_PLAY => play,
            _ => false,
        };
        if (!taken)
            Log.Warn("No process [LoadedSceneName({0})]", scene);

        return taken;
    }
}
