namespace Game.Scene;

/// <summary>
/// The second game's lobby: the stalls under the title bar, with the platform's services and the game's machine list
/// and award records as sub-scenes. It moves to the machine when the house has seated the player.
/// </summary>
public sealed class SceneSlot2Lobby : SlotLobbyScene<PanelSlot2Lobby>
{
    public static readonly string[] HiddenUnder =
    [
        "config", "events", "store", "item", "playerinfo", "mail", "bankruptcy", "evaluation", "luckyDeposit", "ranking",
        "mission",
    ];

    public List<string> HidePanelSubSceneList => [.. HiddenUnder];

    protected override string[] HidePanelSubScenes => HiddenUnder;

    protected override string PanelName => PanelNameDefine.PANEL_SLOT2_LOBBY;

    protected override string MusicName => SlotSound.Slot2LobbyMusic;

    protected override int MachineSum => Slot2Data.Current.MachineSum;

    protected override void OnSceneStart() => Begin<SubSceneSlot2MachineInfo, SubSceneSlot2AwardRecord>();

    protected override void OnSceneEnabled()
    {
        PlayerData.Instance.Slot2LobbyPopupManager.Init();
        var events = Slot2Data.Current.Event;
        if (!events.HasListener(Slot2EventType.OnReplySignIn, OnSignedIn))
            events.AddListener(Slot2EventType.OnReplySignIn, OnSignedIn);

        PlayerRanking.Game = RankingGameType.SLOT2;
    }

    protected override void OnSceneDisabled()
    {
        base.OnSceneDisabled();
        Panel?.SetActive(false);
        Slot2Data.Current.Event.RemoveListener(Slot2EventType.OnReplySignIn, OnSignedIn);
    }

    private static void OnSignedIn(Slot2Event e) => SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_SLOT2_PLAY);
}
