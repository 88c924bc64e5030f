/*
 * Runs the photo studio scene: it loads the music, the sound effects and the panel together, then
 * turns the panel's events into calls on the role camera. OnSceneStart adds the sub scenes and
 * starts Load, which stores the panel, registers the listeners and sets Progress to 1. The sub
 * scene hooks hide the panel and the title bar and bring them back, and they depend on Progress
 * and on the stored panel. OpenCamera and CloseCamera switch the camera's node on and off around
 * the role camera's own work.
 */
namespace Game.Scene;

/// <summary>The photo studio: its panel, and the role camera that the panel asks for by its events.</summary>
public sealed class ScenePhoto : SceneBase
{
    private static readonly string[] Effects = ["sys_info_bell", "sys_ui", "sys_getreward", "sys_wrong", "game_click"];
    /// <summary>
    /// Sub scene names that cover the studio; OnSubSceneEnabled leaves the panel showing for any
    /// other name.
    /// </summary>
    private static readonly string[] HidePanelSubScenes = ["config", "mission", "events"];

    [Bind] private Node _roleCameraObj = null!;

    private AudioCtrl? _audioSoundController;
    private PanelPhoto? _panelPhoto;
    /// <summary>
    /// Stays null until Load has finished with the panel, and also when no CameraRender child is
    /// found, so its users check for null.
    /// </summary>
    private RoleCamera? _roleCamera;

    public int RoleId { get; private set; }

    public int ClothesId { get; private set; }

    public int PhotoId { get; private set; }

    /// <summary>The height of the interface, for screens that size pictures to it.</summary>
    public static float UIRootHeightOrDefault() => Screen.DesignHeight;

    public int UIRootHeight() => Screen.DesignHeight;

    public int UIRootWidth() => Screen.DesignWidth;

    /// <summary>Sent by name, by <see cref="SceneGlobal.PlaySound(string)"/>.</summary>
    public void PlaySound(string soundName)
    {
        // The controller arrives through the callback of LoadEffects, so a sound asked for before
        // that is only logged, not kept for later.
        if (_audioSoundController != null)
            _audioSoundController.Play(soundName);
        else
            Log.Warn("AudioSoundController is null! file={0}", soundName);
    }

    protected override void OnSceneAwake() => LockManager.Instance.AddCameraByScene(this);

    protected override void OnSceneStart()
    {
        AddNewSubScene<SubSceneConfig>();
        AddNewSubScene<SubSceneMission>();
        AddNewSubScene<SubSceneEvents>();
        // The search comes after the adds, so that it can reach the sub scenes just made.
        foreach (var scene in Node.GetAllInChildren<SceneBase>().Where(scene => scene.SceneType == SceneType.Sub))
            scene.Preload();

        StartRoutine(Load());
    }

    protected override void OnSubSceneEnabled(string subSceneName)
    {
        // Before Progress reaches 1 the panel may not be shown yet, and after a failed load it
        // stays null; in both cases there is nothing to hide.
        if (Progress < 1 || !HidePanelSubScenes.Contains(subSceneName) || _panelPhoto == null)
            return;

        _panelPhoto.SetActive(false);
        SceneGlobal.Instance.PanelTitle?.Hide(true);
    }

    protected override void OnSubSceneDisabled(string subSceneName)
    {
        // Waits until no sub scene is current, so closing one while another is up does not uncover
        // the panel. The pattern also rejects a null panel and one that is already active, so the
        // title bar is shown again only together with a hidden panel.
        if (CurSubScene != null || _panelPhoto is not { IsActive: false } panel)
            return;

        panel.SetActive(true);
        SceneGlobal.Instance.PanelTitle?.Show();
    }

    protected override void OnSceneDisabled()
    {
        if (SceneGlobal.Instance.PanelTitle is { IsActive: true } header)
            header.Hide(true);
    }

    // The companion's photos are large: all go, and of the half-length pictures all but the companion's own. The
    // studio's pictures are torn down after the scene itself, so they let go of theirs first: each would otherwise
    // give back, when it goes, an atlas that is no longer held.
    protected override void OnSceneDestroy()
    {
        // With no assets manager, or while the whole game shuts down, the atlases are left alone.
        if (AssetsManager.GetInstance() is not { } assets || GameRuntime.IsShuttingDown)
            return;

        foreach (var binder in Node.GetAllInChildren<AssignAtlasCtrl>(includeInactive: true))
            binder.RemoveAtlas();

        assets.ReleaseFullMMAtlas();
        assets.ReleaseHalfMMAtlas(GameFunc.GetNowMMAtlasName());
    }

    private IEnumerator Load()
    {
        var panel = PanelManager.Instance.LoadPanel(PanelNameDefine.PANEL_PHOTO, AnchorCenter);
        var loads = new RoutineAggregator();
        loads.AddRoutine(SceneAudio.LoadMusic(BgmName.GALLERY), 0);
        loads.AddRoutine(SceneAudio.LoadEffects(Effects, sounds => _audioSoundController = sounds), 0);
        loads.AddRoutine(panel, 0);
        // The panel's Error and Panel are read only after this wait, when the joined loads have
        // run.
        yield return RunLoads(loads);

        if (panel.Error != null || panel.Panel is not PanelPhoto photo)
        {
            // A failed load also ends at 1, so that progress does not stall; _panelPhoto and
            // _roleCamera stay null and the scene's other methods do nothing with them.
            Progress = 1;
            SceneGlobal.Instance.ErrorHandle(
                ExceptionType.LOAD_PANEL_ERROR, panel.Error?.Message ?? PanelNameDefine.PANEL_PHOTO);
            yield break;
        }

        _panelPhoto = photo;
        Listen(photo);
        photo.SetActive(true);
        SceneGlobal.Instance.PanelTitle?.Show();
        _roleCamera = _roleCameraObj.Find("CameraRender")?.Get<RoleCamera>();
        // The camera's node is off while the player is in the studio; OpenCamera switches it on.
        _roleCameraObj.SetActive(false);
        Progress = 1;
    }

    /// <summary>
    /// The lambdas read _roleCamera when an event comes, not when they are registered, so Load can
    /// call this before it looks the camera up. Without a camera the events do nothing.
    /// </summary>
    private void Listen(PanelPhoto photo)
    {
        var events = photo.Event;
        events.AddListener(PanelPhotoEventType.OpenCamera, OpenCamera);
        events.AddListener(PanelPhotoEventType.ZoomIn, _ => _roleCamera?.RoleZoomInOnClick());
        events.AddListener(PanelPhotoEventType.ZoomOut, _ => _roleCamera?.RoleZoomOutOnClick());
        events.AddListener(PanelPhotoEventType.TurnRight, _ => _roleCamera?.RoleTurnRightOnClick());
        events.AddListener(PanelPhotoEventType.TurnLeft, _ => _roleCamera?.RoleTurnLeftOnClick());
        events.AddListener(PanelPhotoEventType.SwitchCamera, _ => _roleCamera?.CameraChangeOnClick());
        events.AddListener(PanelPhotoEventType.Shutter, _ => _roleCamera?.TakePicOnClick(photo));
        events.AddListener(PanelPhotoEventType.NextPhoto, _ => _roleCamera?.RoleNextOnClick());
        events.AddListener(PanelPhotoEventType.PreviousPhoto, _ => _roleCamera?.RolePeviousOnClick());
        events.AddListener(PanelPhotoEventType.Share, _ => _roleCamera?.ShareOnClick());
        events.AddListener(PanelPhotoEventType.Album, _ => _roleCamera?.AlbumOnClick());
        events.AddListener(PanelPhotoEventType.BackToStudio, _ => CloseCamera());
    }

    private void OpenCamera(PanelPhotoEvent e)
    {
        // The event must carry at least three whole numbers, in the order role, outfit, photo;
        // further entries are ignored. For example [3, 2, 5] gives RoleId 3, ClothesId 2 and
        // PhotoId 5, while a list of two leaves everything as it was.
        if (_roleCamera == null || _panelPhoto == null || e.paramsList is not [int role, int outfit, int photo, ..])
            return;

        PlaySound(SoundName.SYS_UI);
        (RoleId, ClothesId, PhotoId) = (role, outfit, photo);
        // The node goes on before the routine that sets the camera up on it.
        _roleCameraObj.SetActive(true);
        StartRoutine(_roleCamera.EnableCamera(role, outfit, _panelPhoto, photo));
    }

    // Nothing of the camera, neither its last picture nor the companion's photo, stays behind the studio.
    private void CloseCamera()
    {
        // The camera puts its own things away first, while its node is still active.
        _roleCamera?.BackOnClick();
        _roleCameraObj.SetActive(false);
    }
}
