/*
 * Opens and closes the rankings in one of two ways, chosen by QOR.RunLua. With scripts, the theme
 * is given the view and the game and does the rest. Without them, a routine loads the panel,
 * enabling the scene requests the leaders, and their reply activates the panel. Disabling stops
 * the wait for that reply and hides whatever was shown.
 */
namespace Game.Scene;

/// <summary>The leaderboards, over whichever lobby holds them. The scripts' theme shows them; without scripts the
/// panel does, once the leaders have come.</summary>
public sealed class SubSceneRanking : SceneBase
{
    private const string Theme = "ThemeRanking";

    private PanelRanking? _panelRanking;

    protected override void OnPreAwakeDo() => SceneName = SceneNameDefine.SUB_SCENE_RANKING;

    protected override void OnScenePreload()
    {
        if (QOR.RunLua)
            PreloadScriptPanel(PanelNameDefine.PANEL_RANKING, "QOR/panel/PanelRanking", "PanelRanking");
        else
            StartRoutine(LoadCompiled());
    }

    protected override void OnSceneEnabled()
    {
        if (IsPreloading || SceneManager.Instance.CurScene is not { Progress: >= 1 })
            return;

        if (QOR.RunLua)
        {
            ProjLuaCalls.LuaShowTheme(Theme, (int)PlayerRanking.NowRankingObj, PlayerRanking.Game);
            // The chosen view serves one opening; the next shows the top page unless another view
            // is set before it.
            PlayerRanking.NowRankingObj = RankingObj.RankTopPage;
            return;
        }

        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_TITLEBAR_RANKING_BTN);
        // Listening starts before the request goes out, so the reply finds its listener in place.
        Store.Event.AddListener(RankingEventType.GET_RANKING_TOP_REPLY, OnLeaders);
        PanelRanking.Request(RankingRpcCmd.GET_RANKING_TOP);
    }

    protected override void OnSceneDisabled()
    {
        // Removed before the preloading check, so that a late reply cannot activate the panel of a
        // closed scene.
        Store.Event.RemoveListener(RankingEventType.GET_RANKING_TOP_REPLY, OnLeaders);
        if (IsPreloading)
            return;

        if (QOR.RunLua)
            ProjLuaCalls.LuaHideTheme(Theme);
        else
            _panelRanking?.SetActive(false);
    }

    private static PlayerRanking Store => PlayerData.Instance.PlayerRanking;

    private void OnLeaders(RankingEvent _)
    {
        if (!IsActive || IsPreloading)
            return;

        // One reply is enough for an opening; a later one, asked for by some other view, must not
        // activate the panel again.
        Store.Event.RemoveListener(RankingEventType.GET_RANKING_TOP_REPLY, OnLeaders);
        _panelRanking?.SetActive(true);
    }

    private IEnumerator LoadCompiled()
    {
        var request = PanelManager.Instance.LoadPanel(PanelNameDefine.PANEL_RANKING, AnchorCenter);
        yield return request;

        _panelRanking = request.Panel as PanelRanking;
        while (_panelRanking is { IsReady: false })
            yield return null;

        // IsPreloading is still true here, so if this call leads to OnSceneDisabled, that method
        // stops before it touches the panel.
        SetActive(false);
        IsPreloading = false;
    }
}
