/*
 * Holds the studio's components and shared state, and runs its life cycle. OnPanelAwake hands the
 * components their callbacks; OnPanelEnable subscribes to the role's events and calls SetUp, which
 * starts on the profile sheet with the player's own companion. The callbacks then change the
 * fields kept here and redraw from them. RoleCamera calls back through ActiveCameraUI,
 * ActivePhotoUI and CloseCameraUI to switch the controls as the camera goes live or takes a
 * picture.
 */
namespace Game.Gui.Panel;

/// <summary>
/// The photo studio: the companions with their profiles and stamps, the outfits that stamps unlock, the companion the
/// player takes along, and the way to the camera, which the scene runs when it hears <see cref="Event"/>.
/// </summary>
public sealed partial class PanelPhoto : PanelBase
{
    private const string PanelTweenName = "PhotoTween";
    /// <summary>
    /// Tween groups on _roleObj. SetRole plays the out group, changes the portrait in its callback
    /// and then plays the in group, so both numbers must match the groups set up on that node.
    /// </summary>
    private const int RoleOutGroup = 3;
    private const int RoleInGroup = 4;

    [Bind] private TweenPlayer _playTween = null!;
    [Bind] private UiPhotoRoleTop _uiPhotoRoleTop = null!;
    [Bind] private UiPhotoRoleInfo _uiPhotoRoleInfo = null!;
    [Bind] private UiPhotoRoleIcon _uiPhotoRoleIcon = null!;
    [Bind] private UiPhotoRoleAccompany _uiPhotoRoleAccompany = null!;
    [Bind] private UiPhotoFilterpopup _uiPhotoFilterpopup = null!;
    [Bind] private UiPhotoRoleClothes _uiPhotoRoleClothes = null!;
    [Bind] private UiPhotoRolePhoto _uiPhotoRolePhoto = null!;
    [Bind] private UiPhotoCamera _uiPhotoCamera = null!;
    [Bind] private Node _photoBackground = null!;
    [Bind] private Node _roleObj = null!;
    [Bind] private Sprite _roleSp = null!;
    [Bind] private Button _cameraBtn = null!;
    [Bind] private Label _roleNameLabel = null!;

    private readonly List<string> callbackStr = [];
    /// <summary>
    /// The sheet to return to: it keeps its value while the outfit sheet is borrowed to choose a
    /// companion's outfit.
    /// </summary>
    private PhotoWndType _photoWndType;
    /// <summary>
    /// Tells what the outfit sheet is open for: GOTOPHOTO as an ordinary sheet, ACCOMPANY while
    /// choosing the companion to take along, NONE once that choice is closed.
    /// </summary>
    private ClothesState _clothesState;
    private CameraBackState _cameraBackState;
    private RoleZhDesignData? _roleZhDesign;
    /// <summary>
    /// Stamps held and stamps needed for the next step, both for NowRoleId; RefreshProfile rewrites
    /// them, so they are stale after a change of companion until it runs.
    /// </summary>
    private int _nowRoleStampCount;
    private int _nowRoleStampStepMax;
    private int _category = 1;
    private bool _enableCamera = true;
    private bool isOpenClothesByStampBtn;
    private bool unlockCompelete;
    private bool isFromPhoto;
    private bool _isOpenFullClothes;
    private bool lockRpc;
    /// <summary>
    /// True when the next enable should really open the panel; see OnPanelEnable for how it turns.
    /// </summary>
    private bool _enteringTweenReady;

    /// <summary>
    /// OnPanelAwake replaces this dispatcher, so listeners must be added after it; those added to
    /// the earlier instance hear nothing from the new one.
    /// </summary>
    public EventDispatcher<PanelPhotoEvent> Event { get; private set; } = new();

    public int NowRoleId { get; set; }

    public int NowClothesId { get; set; }

    public int PhotoId { get; set; } = 1;

    public bool UnlockCompelete => unlockCompelete;

    public CameraBackState BackState => _cameraBackState;

    private static RoleData Role => PlayerData.Instance.Role;

    private static PanelTitle? Header => SceneGlobal.Instance.PanelTitle;

    /// <summary>The live camera's controls.</summary>
    public void ActiveCameraUI(bool isLandscape)
    {
        // RoleCamera.OnFrame comes here on every frame of the live camera, so this must stay cheap
        // and harmless to repeat.
        _cameraBackState = CameraBackState.BACKTOPHOTO;
        _uiPhotoCamera.ActiveCameraUI(isLandscape);
    }

    /// <summary>The controls of a taken picture.</summary>
    public void ActivePhotoUI(bool isLandscape)
    {
        _cameraBackState = CameraBackState.BACKTOCAMERA;
        _photoBackground.SetActive(true);
        _uiPhotoCamera.ActivePhotoUI(isLandscape);
    }

    /// <summary>Nothing but the logo, for the picture.</summary>
    public void CloseCameraUI(bool isLandscape) => _uiPhotoCamera.CloseCameraAllUI(isLandscape);

    /// <summary>Whether the outfit after those unlocked can be unlocked with the stamps held now.</summary>
    public bool CheckClothes(int roleId, int clothesNum) =>
        Role.RoleStampDic.GetValueOrDefault(NowRoleId) is { } stamps
        && clothesNum == stamps.ExchangeCount + 1
        && clothesNum is >= 1 and <= RoleData.OutfitCount
        && stamps.StampCount >= DefineValue.GetRoleClothesStamp(clothesNum);

    protected override void OnPanelAwake()
    {
        Event = new();
        _uiPhotoRoleTop.OnChoose = OnSheetChosen;
        _uiPhotoRoleInfo.OnStamp = OnStampBtn;
        // Button 0 opens the choice of companion and any other value the filter; the cast gives
        // the conditional its delegate type.
        _uiPhotoRoleIcon.OnButton = value => (value == 0 ? (Action)OpenAccompany : OpenFilter)();
        _uiPhotoRoleIcon.OnIcon = OnRoleIcon;
        _uiPhotoRoleClothes.OnOutfit = OnOutfitClicked;
        _uiPhotoRolePhoto.OnChoose = OnPhotoList;
        _uiPhotoCamera.OnControl = OnCameraControl;
        _uiPhotoRoleAccompany.OnChoose = OnAccompanyChosen;
        _uiPhotoFilterpopup.OnChoose = OnFilterChosen;
        _cameraBtn.Clicked.Set(OnCameraBtn);
        _enteringTweenReady = false;
    }

    protected override void OnPanelEnable()
    {
        // The first enable after awake only arms the flag; the second subscribes and sets up.
        // Disabling arms it again, so from then on a single enable is enough: awake false, enable
        // true, enable false with SetUp, disable true, enable false with SetUp.
        if (!_enteringTweenReady)
        {
            _enteringTweenReady = true;
            return;
        }

        _enteringTweenReady = false;
        Listen(Role.Event, RoleEventType.ClothesChanged, OnOutfitChanged);
        Listen(Role.Event, RoleEventType.ExchangeAnswered, OnExchangeAnswered);
        Listen(Role.Event, RoleEventType.StampsBought, OnStampsBought);
        SetUp();
    }

    protected override void OnPanelDisable()
    {
        if (!_enteringTweenReady)
            _enteringTweenReady = true;
    }

    protected override void OnPanelDestroy()
    {
        // The portrait's atlas is removed through the AssignAtlasCtrl on its node; if there is
        // none, a warning is all that happens.
        if (_roleSp.Node.Get<AssignAtlasCtrl>() is { } atlas)
            atlas.RemoveAtlas();
        else
            Log.Warn("ReleaseMMAtlas but no AssignAtlasCtrl : _roleSp");
    }

    private void SetUp()
    {
        // ShowSheet, SetRole and the strip read the sheet, category, companion and outfit, so
        // these are reset before they are called. Each opening thus forgets the last choice.
        _photoWndType = PhotoWndType.ROLEINFO;
        _uiPhotoRoleIcon.SetFilterBtnName(DefString.GetString(TextId.RoleFilter));
        _category = 1;
        NowRoleId = Role.CharNo;
        NowClothesId = Role.ClothNo;
        _uiPhotoRoleIcon.ShowRoleIconList(_category, NowRoleId);
        SetRole(NowRoleId, NowClothesId);
        SetRemind(NowRoleId);
        ShowSheet();
        _uiPhotoCamera.Node.SetActive(false);
        // The server can switch the camera off; if it sends no such key, the camera counts as
        // enabled.
        _enableCamera = GameRuntime.GetServerEnable(ServerEnableKey.CAMERA, whenMissing: true);
        _playTween.PlayLocked(PanelTweenName, true);
        LinkHeader();
    }

    private void LinkHeader()
    {
        if (Header is not { } header)
            return;

        // Plays the opening tween with false and leaves for the main scene only in its callback,
        // so the panel's exit is not cut short. Without a current scene, only the sound plays.
        header.leftBtnCb = () => _playTween.PlayLocked(PanelTweenName, false, () =>
        {
            SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
            SceneManager.Instance.CurScene?.SwitchToLastMainScene(true);
        });
        header.rightBtnCb = null;
    }
}
