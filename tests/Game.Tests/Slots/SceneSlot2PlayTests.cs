using Game.Tests.Lobby;

namespace Game.Tests.Slots;

// The second machine's scene with its real panels and sub-scenes.
public sealed class SceneSlot2PlayTests : LobbyScreenTest
{
    private readonly List<(int Id, object? Shown)> _told = [];
    private readonly List<(object? Shown, float Progress)> _toldWhile = [];
    private SceneSlot2Play? _scene;

    public SceneSlot2PlayTests()
    {
        TestScripts.BeginStart();
        RunUntil(() => BLUA.IsLuaReady);
        GameRuntime.LoadedSceneName = SceneNameDefine.MAIN_SCENE_SLOT2_PLAY;
        SetGold(1_000_000);
        var events = Slot2Data.Current.Event;
        int[] covering = [Slot2EventType.OnNotifyEvaluationState, Slot2EventType.OnNotifyPayTableState, Slot2EventType.OnNotifyAwardInfoState];
        foreach (var id in covering)
        {
            events.AddListener(id, e =>
            {
                _told.Add((id, e.paramsList?[0]));
                _toldWhile.Add((e.paramsList?[0], _scene!.Progress));
            });
        }
    }

    private SceneSlot2Play Open(bool loaded = true)
    {
        var node = new Node("Machine");
        node.SetActive(false);
        var scene = _scene = node.Add<SceneSlot2Play>();
        scene.SceneType = SceneType.Main;
        scene.AnchorCenter = Global.AnchorCenter;
        node.SetActive(true);
        Step();
        if (!loaded)
            return scene;

        RunUntil(() => scene.Progress >= 1 && scene.GetSubScene(SceneNameDefine.SUB_SCENE_SLOT2_PAYTABLE) is { IsPreloadDone: true });

        // Preloading shows each sub-scene for a moment, before the machine's screen listens.
        _told.Clear();
        return scene;
    }

    [Fact]
    public void ThePayTableIsToldWhenItOpensAndWhenItCloses()
    {
        var scene = Open();

        scene.CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_SLOT2_PAYTABLE);
        RunFor(1);
        scene.CloseCurSubScene();
        RunFor(1);

        Assert.Equal(
            [(Slot2EventType.OnNotifyPayTableState, true), (Slot2EventType.OnNotifyPayTableState, false)], _told);
    }

    // The sub-scenes that preload close again while the machine is still loading: nobody is told that they closed.
    // One whose preload ends after the machine has loaded is told, as any sub-scene that closes then.
    [Fact]
    public void NothingIsToldClosedWhileTheMachineLoads()
    {
        var scene = Open(loaded: false);
        RunUntil(() => scene.Progress >= 1 && scene.GetSubScene(SceneNameDefine.SUB_SCENE_SLOT2_PAYTABLE) is { IsPreloadDone: true });
        RunFor(1);

        Assert.DoesNotContain(_toldWhile, told => Equals(told.Shown, false) && told.Progress < 1);
    }

    // The house asking for the machine's record means the player is leaving: the offer to keep it comes over anything.
    [Fact]
    public void TheMachinesRecordOpensTheKeepOfferOverAnotherSubScene()
    {
        var scene = Open();
        scene.CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_SLOT2_PAYTABLE);
        RunFor(1);

        Slot2Data.Current.ParseMachineData(
            """{"errno":0,"award_rate":95,"jp1_cnt":0,"jp2_cnt":0,"add_reserve_time":300,"add_vip_reserve_time":0,"player_vip":0}""");
        RunFor(1);

        Assert.Equal(SceneNameDefine.SUB_SCENE_SLOT2_PRELEAVE, scene.CurSubScene?.SceneName);
    }

    // The title bar sounds a private message that comes while the player spins; a sound that is not loaded is an error.
    [Fact]
    public void AChatThatComesWhileSpinningCanBeHeard()
    {
        var scene = Open();

        scene.PlaySound(SoundName.SYS_GET_CHAT);
        Step();
    }
}
