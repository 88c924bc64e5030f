/*
 * Registers the showcase's data holders, title popup, role ids, cache clearing and teardown entry
 * with the hubs that use them.
 */
namespace Game.Features;

/// <summary>The companions, titles, rankings and the rating of the game.</summary>
public sealed class ShowcaseFeature : ClientFeature
{
    public override void Register()
    {
        PlayerData.Holds<RoleData>();
        PlayerData.Holds<Evaluation>();
        PlayerData.Holds<PlayerRanking>();
        PlayerData.Holds<TitleInfo>();
        SceneGlobal.AddSystemPanel<PanelGetTitle>(PanelNameDefine.GLOBAL_PANEL_GETTITLE, "Don't have getTitle panel.");
        // Passed as a function, so the role table is read when the ids are wanted and not during
        // registration.
        ABDownloadManager.ProvidePublicRoles(static () => RoleFormDatas.AllRoleList().Select(role => role.id));
        DesignTableManager.AddCacheClear(RankingRewards.ClearCache);
        PreloginTeardown.Add<TextureFileManager>(keptOnRelogin: true);
    }
}
