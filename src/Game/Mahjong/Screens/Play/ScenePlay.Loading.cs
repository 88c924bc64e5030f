/*
 * Loads the art, panel and audio of the table scene while the loading panel is up. OnSceneStart
 * starts LoadAssets, which wraps each loader in Load; that steps the loader to its end and ticks
 * off its resource in loadResourceDone. Once all have run, Progress becomes 1, which CanPlay
 * requires before any sound, and _loadAssetDone lets OnSceneUpdate start a round. The loaders
 * leave their results in _panelPlay and the audio controller fields.
 */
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

    /// <summary>
    /// Each enum value starts as false, so a new ResourceType needs its own Load call in
    /// LoadAssets; without one IsLoadResourceDone stays false and no round ever starts.
    /// </summary>
    private readonly Dictionary<ResourceType, bool> loadResourceDone =
        Enum.GetValues<ResourceType>().ToDictionary(resource => resource, _ => false);

    /// <summary>What the scene loads before it shows a table.</summary>
    public enum ResourceType
    {
        DiceAtlas,
        Panel,
        AudioBgm,
        AudioSound,
        AduioVoice,
    }

    public bool IsLoadResourceDone => !loadResourceDone.ContainsValue(false);

    private static IEnumerator LoadDiceAtlas()
    {
        // The full count is set before the first request, so a callback that comes at once cannot
        // bring it to zero early. Two dice of six faces would await 12 callbacks.
        int awaited = UiMjDices.Count * UiMjDices.Faces;
        for (int die = 1; die <= UiMjDices.Count; die++)
        {
            for (uint face = 1; face <= UiMjDices.Faces; face++)
                AssignAtlasCtrl.PreloadAtlas(UiMjDices.AtlasOf(die, face, (_, _) => awaited--));
        }

        // This method has no yield of its own, so the preloads are requested as soon as LoadAssets
        // calls it; only the waiting is left to the routine.
        return Wait.Until(() => awaited == 0);
    }

    private IEnumerator LoadAssets()
    {
        double start = Clock.Real;
        Log.Info("LoadAssets Start {0}", start);

        var loads = new RoutineAggregator();
        loads.AddRoutine(Load(ResourceType.DiceAtlas, nameof(LoadDiceAtlas), LoadDiceAtlas()), 0);
        loads.AddRoutine(Load(ResourceType.Panel, nameof(LoadPanels), LoadPanels()), 0);
        loads.AddRoutine(Load(ResourceType.AudioBgm, nameof(LoadAudioBgm), LoadAudioBgm()), 1);
        loads.AddRoutine(Load(ResourceType.AudioSound, nameof(LoadAudioSound), LoadAudioSound()), 1);
        loads.AddRoutine(Load(ResourceType.AduioVoice, nameof(LoadAudioVoice), LoadAudioVoice()), 1);
        yield return RunLoads(loads);

        Progress = 1;
        Log.Info("LoadAssets Done {0}", Clock.Real - start);
        _loadAssetDone = IsLoadResourceDone;
    }

    private IEnumerator Load(ResourceType resource, string name, IEnumerator loader)
    {
        // Only MoveNext is used and the loader's yielded values are ignored, so a loader must wait
        // by yielding again and again, as LoadPanels does.
        while (loader.MoveNext())
            yield return null;

        Log.Info("{0} Done {1}", name, Clock.Real);
        loadResourceDone[resource] = true;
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
            // PlayBgm is refused while Progress is below 1, so the panel's own state picks the
            // first track. Without a panel it is GAME_NORMAL.
            music.Play(_panelPlay is { isReadyHand: true } ? BgmName.GAME_READYHAND : BgmName.GAME_NORMAL);
        });

    private IEnumerator LoadAudioSound() => SceneAudio.LoadEffects(Effects, sounds => _audioSoundController = sounds);

    private IEnumerator LoadAudioVoice() => SceneAudio.Load(
        new AudioBuilder(AudioType.Voice, [SoundName.GAME_FLOWER, .. SoundName.EastWindRounds]),
        voices => _audioVoiceController = voices);
}
