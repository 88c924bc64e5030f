namespace Game.Scene;

/// <summary>
/// The first game's lobby: the machine carousel under the title bar, with the platform's services and the game's
/// machine list and award records as sub-scenes. It moves to the machine when the house has seated the player.
/// </summary>
public sealed class SceneSlot1Lobby : SlotLobbyScene<PanelSlot1Lobby>
{
    protected override string[] HidePanelSubScenes { get; } =
        ["config", "events", "store", "item", "playerinfo", "mail", "bankruptcy", "evaluation", "luckyDeposit", "ranking"];

    protected override string PanelName => PanelNameDefine.PANEL_SLOT1_LOBBY;

    protected override string MusicName => SlotSound.LobbyMusic;

    protected override int MachineSum => Slot1Data.Current.MachineSum;

    protected override void OnSceneStart() => Begin<SubSceneSlot1MachineInfo, SubSceneSlot1AwardRecord>();

    protected override void OnSceneEnabled()
    {
        PlayerData.Instance.Slot1LobbyPopupManager.Init();
        Slot1Data.Current.Event.AddListener(Slot1EventType.OnReplySignIn, OnReplySignIn);
        PlayerRanking.Game = RankingGameType.SLOT1;
    }

    protected override void OnSceneDisabled()
    {
        base.OnSceneDisabled();
        Slot1Data.Current.Event.RemoveListener(Slot1EventType.OnReplySignIn, OnReplySignIn);
    }

    private static void OnReplySignIn(Slot1Event e) => SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_SLOT1_PLAY);
}
