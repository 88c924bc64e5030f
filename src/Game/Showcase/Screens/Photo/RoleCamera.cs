using System.Globalization;

namespace Game.Gui.Component;

/// <summary>
/// The companion's photo over the device camera's live picture: dragged, zoomed and turned, stepped through the
/// outfit's six photos, and taken as a picture of the whole screen.
/// </summary>
public sealed partial class RoleCamera : Engine.Component, IInputReceiver
{
    public const int LandscapePhoto = 2;
    public const int SquarePhoto = 3;
    private const float _modelScaleSize = 0.1f;
    private const float _modelRotate = 20;
    private const float MaxScale = 2;
    private const float MinScale = 0.11f;
    private const int Photos = 6;
    private const int PhotoDepth = 2;
    private const string Album = "QOR_PICTURE";

    [Bind] private Node _background = null!;
    [Bind] private Picture _backgroundSprite = null!;
    [Bind] private Node _backgroundDecoration = null!;
    [Bind] private Node _cameraView = null!;
    [Bind] private Picture _livePicture = null!;
    [Bind] private Node _modelHolder = null!;
    [Bind] private Sprite _modelSprite = null!;
    [Bind] private Node _displayRoot = null!;
    [Bind] private Picture _photoDisplay = null!;

    private Vector2 _holderPosition;
    private Vector3 _holderScale;
    private Quaternion _baseRotation;
    private float _backgroundX;
    private ILiveCamera? _webCam;
    private bool _gotPermission;
    private bool _cameraMode;
    private bool _moveModel;
    private Vector2 _dragOffset;
    private string _filePath = "";
    private float _tempOrthoSize = 1;
    private ScreenOrientation _orientation = ScreenOrientation.LandscapeLeft;
    private PanelPhoto? _panel;

    public bool isLandscape { get; private set; } = true;

    public int RoleId { get; private set; }

    public int ClothesId { get; private set; }

    public int PhotoId { get; private set; } = 1;

    public bool IsCameraMode => _cameraMode;

    /// <summary>The last picture taken; empty before the first.</summary>
    public string FilePath => _filePath;

    /// <summary>A photo's size and turn by its layout.</summary>
    public static (Vector2 Size, float Angle) SizeOf(int type) => type switch
    {
        LandscapePhoto => (new Vector2(510, 768), 90),
        SquarePhoto => (new Vector2(512, 512), 0),
        _ => (new Vector2(340, 512), 0),
    };

    /// <summary>The file of a picture taken at a local time.</summary>
    public static string FileNameOf(DateTime local) =>
        $"image_{local.ToString("yyyy_MM_dd HH-mm-ss", CultureInfo.InvariantCulture)}.png";

    public static float ZoomedIn(float scale) => scale < MaxScale ? scale * (1 + _modelScaleSize) : scale;

    public static float ZoomedOut(float scale) => scale > MinScale ? scale * (1 - _modelScaleSize) : scale;

    public static int Next(int photo) => photo >= Photos ? 1 : photo + 1;

    public static int Previous(int photo) => photo <= 1 ? Photos : photo - 1;

    public void RoleZoomInOnClick() => _modelHolder.Scale *= ZoomedIn(_modelHolder.Scale.X) / _modelHolder.Scale.X;

    public void RoleZoomOutOnClick() => _modelHolder.Scale *= ZoomedOut(_modelHolder.Scale.X) / _modelHolder.Scale.X;

    public void RoleTurnRightOnClick() => _modelHolder.Turn += _modelRotate;

    public void RoleTurnLeftOnClick() => _modelHolder.Turn -= _modelRotate;

    public void RoleNextOnClick() => SetPhotoSprite(PhotoId = Next(PhotoId));

    public void RolePeviousOnClick() => SetPhotoSprite(PhotoId = Previous(PhotoId));

    public void SetPhotoSprite(int index)
    {
        int type = UiPhotoRolePhoto.GetPhotoType(index, RoleId * RoleData.OutfitIdFactor + ClothesId);
        string atlas = $"MM_full_{RoleId}_{ClothesId}";
        GameFunc.SetAtlas(_modelSprite, GuiPathDefine.CHARACTERFULLROOT, atlas, $"{atlas}_{index}");
        if (_modelHolder.Turn != 0)
            _modelHolder.Turn = 0;

        _modelSprite.Depth = PhotoDepth;
        var (size, angle) = SizeOf(type);
        (_modelSprite.Width, _modelSprite.Height) = (size.X, size.Y);
        _modelHolder.Turn = angle;
    }

    /// <summary>Whether the screen is held landscape; a way between the four leaves it as it was.</summary>
    public static bool IsLandscapeIn(ScreenOrientation orientation, bool was) => orientation switch
    {
        ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown => false,
        ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight => true,
        _ => was,
    };

    /// <summary>
    /// How the taken picture is stretched to fill a screen of this size, one unit being half its height.
    /// </summary>
    public static Vector3 DisplayScaleFor(Vector2 screen) =>
        new(2 * Math.Max(screen.X, screen.Y) / Math.Min(screen.X, screen.Y), 2, 1);

    /// <summary>
    /// The other of the device's cameras. With a single camera there is no other, and nothing changes.
    /// </summary>
    public void CameraChangeOnClick()
    {
        var cameras = Device.Find<ICameras>();
        if (cameras is not { Devices.Count: > 1 } || _webCam == null)
            return;

        _webCam.Stop();
        var devices = cameras.Devices;
        string next = _webCam.Device == devices[0] ? devices[1] : devices[0];
        StartLive(cameras, next);
    }

    /// <summary>Lets the device turn the screen to portrait, either way up, while the live camera runs.</summary>
    public static void EnableRotatePortrait() => Device.Get<IApplication>().TurnsToPortrait = true;

    /// <summary>Keeps the screen landscape, turning it back first if it is held portrait.</summary>
    public static void DisableRotatePortrait()
    {
        var app = Device.Get<IApplication>();
        app.TurnsToPortrait = false;
        if (app.Orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown)
            app.Orientation = ScreenOrientation.LandscapeLeft;

        app.Orientation = ScreenOrientation.AutoRotation;
    }

    public void ShareOnClick() => PictureIntents.Send(_filePath);

    public void AlbumOnClick() => PictureIntents.View(_filePath);

    public void BackOnClick()
    {
        if (_webCam is { IsPlaying: true })
            _webCam.Stop();

        _cameraMode = false;
        DisableRotatePortrait();
        _background.SetActive(true);
        _backgroundDecoration.SetActive(true);
        _displayRoot.SetActive(false);
        (_modelHolder.At, _modelHolder.Scale) = (_holderPosition, _holderScale);
        _cameraView.Scale = new Vector3(_tempOrthoSize);
        Node.Rotation = _baseRotation;
    }

    protected override void OnCreate()
    {
        (_holderPosition, _holderScale) = (_modelHolder.At, _modelHolder.Scale);
        _baseRotation = Node.Rotation;
        _backgroundX = _background.At.X;
    }

    protected override void OnEnable() => _orientation = Device.Get<IApplication>().Orientation;

    protected override void OnDestroy()
    {
        _webCam?.Stop();
        _photoDisplay.Texture?.Destroy();
    }
}
