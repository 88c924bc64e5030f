namespace Game.Scene;

// A loader that fails raises the error box, which leads back to prelogin, and still counts as done.
public sealed partial class ScenePlay
{
    private const string PanelName = "panel_play";

    private static readonly string[] Effects =
    [
        SoundName.GAME_DICE_ROLL, SoundName.GAME_CLICK, SoundName.GAME_PLAYER_WIN, SoundName.GAME_RESULT_FAILURE,
        SoundName.GAME_TILE_DROP, SoundName.GAME_TILE_HIT, SoundName.GAME_TIME, SoundName.SYS_UI,
    ];

    public bool IsLoadResourceDone => _loadAssetDone;

    private static IEnumerator Logged(string name, IEnumerator loader)
    {
        while (loader.MoveNext())
            yield return null;

        Log.Info("{0} Done {1}", name, Clock.Real);
    }

    private static IEnumerator LoadDiceAtlas()
    {
        int awaited = UiMjDices.Count * UiMjDices.Faces;
        for (int die = 1; die <= UiMjDices.Count; die++)
        {
            for (uint face = 1; face <= UiMjDices.Faces; face++)
                AssignAtlasCtrl.PreloadAtlas(UiMjDices.AtlasOf(die, face, (_, _) => awaited--));
        }

        return Wait.Until(() => awaited == 0);
    }

    private IEnumerator LoadAssets()
    {
        double start = Clock.Real;
        Log.Info("LoadAssets Start {0}", start);

        var loads = new RoutineAggregator();
        loads.AddRoutine(Logged(nameof(LoadDiceAtlas), LoadDiceAtlas()), 0);
        loads.AddRoutine(Logged(nameof(LoadPanels), LoadPanels()), 0);
        loads.AddRoutine(Logged(nameof(LoadAudioBgm), LoadAudioBgm()), 1);
        loads.AddRoutine(Logged(nameof(LoadAudioSound), LoadAudioSound()), 1);
        loads.AddRoutine(Logged(nameof(LoadAudioVoice), LoadAudioVoice()), 1);
        yield return RunLoads(loads);

        Progress = 1;
        Log.Info("LoadAssets Done {0}", Clock.Real - start);
        _loadAssetDone = true;
    }

    // Not part of the scene's own layout, which is built in and would take all of the table's art with it.
    private IEnumerator LoadPanels()
    {
        var request = PanelManager.Instance.LoadPanel(PanelName, AnchorCenter);
        while (!request.IsDone)
            yield return null;

        _panelPlay = request.Panel as PanelPlay;
        if (_panelPlay == null)
            SceneGlobal.Instance.ErrorHandle(ExceptionType.LOAD_PANEL_ERROR, request.Error?.Message);

        _panelPlay?.SetParent(this);
        _panelPlay?.SetActive(true);
    }

    private IEnumerator LoadAudioBgm() =>
        SceneAudio.Load(new AudioBuilder(AudioType.Bgm, BgmName.GAME_NORMAL, BgmName.GAME_READYHAND), music =>
        {
            _audioBgmController = music;
            music.Loop = true;
            music.Source.PlayOnEnable = true;
            music.Play(_panelPlay is { isReadyHand: true } ? BgmName.GAME_READYHAND : BgmName.GAME_NORMAL);
        });

    private IEnumerator LoadAudioSound() => SceneAudio.LoadEffects(Effects, sounds => _audioSoundController = sounds);

    private IEnumerator LoadAudioVoice() => SceneAudio.Load(
        new AudioBuilder(AudioType.Voice, [SoundName.GAME_FLOWER, .. SoundName.EastWindRounds]),
        voices => _audioVoiceController = voices);
}
