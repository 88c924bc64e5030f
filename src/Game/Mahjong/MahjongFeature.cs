namespace Game.Features;

/// <summary>Sixteen-tile mahjong: its lobby, tables, races and the table itself.</summary>
public sealed class MahjongFeature : ClientFeature
{
    public override void Register()
    {
        PlayerData.Holds<SignUpInfo>();
        PlayerData.Holds<Race>();
        PlayerData.Holds<MahjongKingRecord>();
        PlayerData.Holds<CelebrityRecord>();
        PlayerData.Holds<MjLobbyPopupManager>();
        SceneGlobal.AddSystemPanel<PanelJoinBoard>(PanelNameDefine.GLOBAL_PANEL_JOIN, "Don't have JoinBoard panel.", unobtrusive: true);
        PreloginTeardown.Add<MjData>(keptOnRelogin: true);
        PreloginTeardown.Add<BoardManager>(keptOnRelogin: true);
        DeveloperTools.Add<Developer.TableConsoleAttacher>();

        // At the table its own commands get to see every game-master command first.
        PlayerGm.SeeFirstIn(SceneNameDefine.MAIN_SCENE_PLAY, static cmd => PlayerData.Instance.GetPlatformGameData<MjData>().Gm.Cmd(cmd));
    }
}
