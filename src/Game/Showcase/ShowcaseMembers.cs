/*
 * Lets callers reach the showcase's data, popup and names as though PlayerData, SceneGlobal,
 * LockKey and PanelNameDefine declared them. The data properties look their holder up by type, so
 * they rely on ShowcaseFeature.Register having announced it.
 */
namespace Game.Features;

/// <summary>The showcase's holders and panels, as members of the hubs.</summary>
public static class ShowcaseMembers
{
    extension(PlayerData data)
    {
        public RoleData Role => data.Holder<RoleData>()!;

        public Evaluation Evaluation => data.Holder<Evaluation>()!;

        public PlayerRanking PlayerRanking => data.Holder<PlayerRanking>()!;

        public TitleInfo TitleInfo => data.Holder<TitleInfo>()!;
    }

    extension(SceneGlobal global)
    {
        // Can be null, unlike the holders above, so callers have to check it.
        public PanelGetTitle? PanelGetTitle => global.KeptPanel<PanelGetTitle>();
    }

    extension(LockKey)
    {
        public static string EVALUATION_POPUP => "EvaluationPopup";
        public static string EVALUATION_TWEEN => "EvaluationTween";
        public static string GET_TITLE_POPUP => "GetTitlePopup";
    }

    extension(PanelNameDefine)
    {
        public static string GLOBAL_PANEL_GETTITLE => "panel_gettitle";
        // A second name for the same panel; both give "panel_gettitle".
        public static string PANEL_GET_TITLE => PanelNameDefine.GLOBAL_PANEL_GETTITLE;
    }
}
