namespace Game.Scene;

/// <summary>Opens the bank, a system panel, in a scene that reaches all its screens as sub-scenes.</summary>
public sealed class SubSceneGoldBank : SceneBase
{
    private const string GoldBankScene = "goldbank";

    protected override void OnPreAwakeDo() => SceneName = GoldBankScene;

    protected override void OnScenePreload() => EndPreload();

    protected override void OnSceneEnabled()
    {
        if (IsPreloadDone)
            SceneGlobal.Instance.PanelGoldBank?.Show(null, null);
    }

    protected override void OnSceneDisabled()
    {
        if (IsPreloadDone && SceneGlobal.Instance.PanelGoldBank is { IsActive: true } bank)
            bank.Hide(null);
    }
}
