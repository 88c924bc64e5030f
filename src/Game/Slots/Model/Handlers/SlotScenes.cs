namespace OrvexStack;

/// <summary>
/// Which game a slot message is for, by the scene that is loaded: the first game's lobby and play scene, or the second
/// game's. A message in any other scene is dropped with a warning.
/// </summary>
internal static class SlotScenes
{
    public static bool InLobbyOrPlay(out bool first) => Route(out first, lobby: true, play: true);

    public static bool InLobby(out bool first) => Route(out first, lobby: true, play: false);

    public static bool InPlay(out bool first) => Route(out first, lobby: false, play: true);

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
