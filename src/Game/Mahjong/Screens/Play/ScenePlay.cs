namespace Game.Scene;

/// <summary>
/// The scene of a mahjong table. It owns the table's panel and sounds, and starts a round whenever a deal or a snapshot
/// has come; the loading panel stays up until the first of them. Others decide when it is left.
/// </summary>
public sealed partial class ScenePlay : SceneBase
{
    /// <summary>After a longer pause the server has moved on, and only a snapshot brings the table up to date.</summary>
    private const double LongestPauseSeconds = 10;

    private PanelPlay? _panelPlay;
    private AudioCtrl? _audioSoundController;
    private AudioCtrl? _audioBgmController;
    private AudioCtrl? _audioVoiceController;
    private bool _loadAssetDone;
    private double? _pauseTime;

    public void PlayBgm(string name)
    {
        if (CanPlay(_audioBgmController, "AudioBgmController", name) is { } music && music.GetPlayingClipName() != name)
            music.Play(name);
    }

    /// <summary>Also sent by name, by <see cref="SceneGlobal.PlaySound(string)"/>.</summary>
    public void PlaySound(string name) => CanPlay(_audioSoundController, "AudioSoundController", name)?.Play(name);

    public void PlayVoice(string name) => CanPlay(_audioVoiceController, "AudioVoiceController", name)?.Play(name);

    protected override void OnSceneAwake() => LockManager.Instance.AddCameraByScene(this);

    protected override void OnSceneStart()
    {
        SceneGlobal.Instance.Loading?.Show(1, showText: true);
        StartRoutine(LoadAssets());
    }

    protected override void OnSceneUpdate()
    {
        var session = BoardManager.Instance;
        if (!_loadAssetDone || !session.IsGameInfoDataDone || !session.StartUpGame)
            return;

        session.StartUpGame = false;
        SceneGlobal.Instance.Loading?.Hide();
        Log.Info("IsReconstruct({0}), IsReconnectInTable({1})", session.IsReconstructGame, session.IsReconnectInTable);
        if (!session.IsReconstructGame)
        {
            _panelPlay?.StartGame();
            return;
        }

        session.IsReconstructGame = false;
        _panelPlay?.ReconstructGame(session.IsReconnectInTable);
        session.IsReconnectInTable = false;
    }

    protected override void OnSceneDisabled() => _panelPlay.OrNull()?.SetActive(false);

    protected override void OnPause(bool paused)
    {
        Log.Info("Pause({0}) at {1}", paused, Clock.Real);
        if (!paused && Clock.Real - _pauseTime > LongestPauseSeconds)
            PlayerData.Instance.Session?.OnDisconnected(PlayerSession.ReconnectFromPause);

        _pauseTime = paused ? Clock.Real : null;
    }

    private AudioCtrl? CanPlay(AudioCtrl? player, string playerName, string clip)
    {
        if (Progress < 1)
            return null;

        if (player == null)
            Log.Warn("{0} is null! file={1}", playerName, clip);

        return player != null && player.HasClip(clip) ? player : null;
    }
}
