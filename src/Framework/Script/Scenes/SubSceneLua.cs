namespace Game.Scene;

/// <summary>The sub-scene that stands in for a compiled one whenever the scripts claim that for a theme.</summary>
public sealed class SubSceneLua : SceneBase
{
    private static string _themeName = "";

    private string[] _loadedSubTheme = [];

    /// <summary>The theme to show next; one is claimed at a time across the app.</summary>
    public static void SetLuaThemeName(string name) => _themeName = name;

    public static string GetLuaThemeName() => _themeName;

    protected override void OnPreAwakeDo() => SceneName = LuaCommandSubSceneName;

    protected override void OnScenePreload()
    {
        // A second preload may find the unit closed, and a routine needs it open.
        Node.SetActive(true);
        StopRoutines();
        StartRoutine(LoadThemes());
    }

    protected override void OnSceneEnabled()
    {
        if (IsPreloading || _themeName == "" || Parent is not { Progress: >= 1 } main)
            return;

        ProjLuaCalls.LuaShowTheme(_themeName);
        main.Node.Send(nameof(LuaCommScene.SetPanelActive), ProjLuaCalls.IsMainPanelActiveUnder(_themeName));
    }

    protected override void OnSceneDisabled()
    {
        if (IsPreloading || _themeName == "")
            return;

        ProjLuaCalls.LuaHideTheme(_themeName);
        _themeName = "";
    }

    protected override void OnSceneDestroy() => Array.ForEach(_loadedSubTheme, ProjLuaCalls.RemoveLuaSubTheme);

    [StaticReset]
    internal static void ResetStatics() => _themeName = "";

    private IEnumerator LoadThemes()
    {
        _loadedSubTheme = ProjLuaCalls.GetThemesOf(Parent!.SceneName);
        for (bool isReady = false; !isReady;)
        {
            // All themes are added, so that they load side by side, even though the first that is not ready decides.
            var probes = Array.ConvertAll(_loadedSubTheme, ProjLuaCalls.AddLuaSubTheme);
            isReady = probes.All(probe => probe?.Invoke<bool>() ?? true);
            yield return null;
        }

        SetActive(false);
        IsPreloading = false;
        Progress = 1;
    }
}
