/*
 * Runs the live camera from opening to the taken picture. EnableCamera waits for permission,
 * starts the device through StartLive and sets _cameraMode, which lets OnFrame follow the screen's
 * orientation and lets OnPress and OnDrag move the photo. TakePicOnClick clears that flag, hides
 * the controls and starts TakePicture, which captures the screen, saves it and shows the result.
 * BackOnClick later restores the position, scale and rotation changed here.
 */
namespace Game.Gui.Component;

// The camera's life: opening, dragging the photo, and taking the picture.
public sealed partial class RoleCamera
{
    private const float GyroFactor = 0.01f;
    /// <summary>
    /// The backdrop may move at most this far to either side of the x it had at creation.
    /// </summary>
    private const float GyroReach = 0.2f;

    // A desktop has no gyroscope, and its rate about y reads 0, which leaves the backdrop where it is.
    private const float GyroscopeRateY = 0;

    /// <summary>Opens the live camera with a photo of an outfit; without a camera or the right to use one, the studio
    /// comes back.</summary>
    public IEnumerator EnableCamera(int roleId, int clothesId, PanelPhoto photo, int photoId)
    {
        var cameras = Device.Find<ICameras>();
        // Without a camera service nobody would answer, so the wait counts as answered at once and
        // the check below ends the routine.
        bool answered = cameras == null;
        cameras?.RequestPermission(() => answered = true);
        yield return Wait.Until(() => answered);

        // The callback only says that the player has answered; whether the answer was yes is read
        // here.
        _gotPermission = cameras?.HasPermission ?? false;
        if (cameras is not { Devices.Count: > 0 } || !_gotPermission)
        {
            Log.Warn("No Camera devices.");
            Log.Warn("No Camera devices.");
            photo.CameraUnavailable();
            yield break;
        }

        StartLive(cameras, cameras.Devices[0]);
        _cameraMode = true;
        (RoleId, ClothesId, _panel, PhotoId) = (roleId, clothesId, photo, photoId);
        // Builds the atlas name from RoleId and ClothesId, so those must be assigned first.
        SetPhotoSprite(PhotoId);
        photo.ActiveCameraUI(isLandscape);
        _backgroundSprite.Node.SetActive(false);
        _backgroundDecoration.SetActive(false);
        EnableRotatePortrait();
        _cameraView.Scale = Vector3.One;
        _cameraView.SetActive(true);
        (_modelHolder.At, _modelHolder.Scale) = (_holderPosition, _holderScale);
        // A square of half the design height, which the scale then stretches over the screen. At
        // 1920 by 1080 the scale is about (3.56, 2, 1), giving the full design height and 1.78
        // times that in width.
        _photoDisplay.Size = new Vector2(Screen.DesignSize.Y / 2);
        _photoDisplay.Node.Scale = DisplayScaleFor(Screen.Size);
        _displayRoot.SetActive(false);
    }

    public void TakePicOnClick(PanelPhoto photo)
    {
        DisableRotatePortrait();
        // Must be cleared before the controls are hidden, or OnFrame would bring them back before
        // the capture.
        _cameraMode = false;
        _moveModel = false;
        photo.CloseCameraUI(isLandscape);
        StartRoutine(TakePicture(photo));
    }

    public void OnPress(bool isPressed)
    {
        _moveModel = isPressed && _cameraMode;
        // Keeps the gap between photo and pointer so the photo does not jump to the finger. With
        // the holder at (100, 50) and the pointer at (80, 40) the gap is (20, 10); moving the
        // pointer to (90, 40) puts the holder at (110, 50).
        if (_moveModel)
            _dragOffset = _modelHolder.At - Pointer.Current.PointIn(_modelHolder.Parent!);
    }

    public void OnDrag(Vector2 delta)
    {
        if (_moveModel && _cameraMode)
            _modelHolder.At = Pointer.Current.PointIn(_modelHolder.Parent!) + _dragOffset;
    }

    public void OnDragEnd() => _moveModel = false;

    protected override void OnFrame()
    {
        if (_cameraMode)
        {
            isLandscape = IsLandscapeIn(_orientation, isLandscape);
            _panel?.ActiveCameraUI(isLandscape);
            // Starts from the base rotation on each frame, so the camera's angle does not add up
            // over time.
            Node.Rotation = _baseRotation * Rotations.FromDegrees(new Vector3(0, _webCam?.Angle ?? 0, 0));
        }

        if (_background.Active)
        {
            float x = Math.Clamp(
                _background.At.X + GyroscopeRateY * GyroFactor, _backgroundX - GyroReach, _backgroundX + GyroReach);
            _background.At = _background.At with { X = x };
        }
    }

    private void StartLive(ICameras cameras, string device)
    {
        // Replaces _webCam without stopping the earlier camera; CameraChangeOnClick therefore
        // stops it before calling.
        _webCam = cameras.Open(device, Screen.Width, Screen.Height);
        _livePicture.Texture = _webCam.Texture;
        _webCam.Play();
    }

    // Whatever fails, the player gets the camera's controls back rather than a screen with nothing but the logo.
    private IEnumerator TakePicture(PanelPhoto photo)
    {
        // Lets the frame without the controls be drawn, so that they are not in the captured
        // picture.
        yield return Wait.EndOfFrame;
        Bitmap picture;
        try
        {
            picture = Screen.Capture();
            string name = FileNameOf(Clock.Wall.DateTime);
            _filePath = Path.Combine(Device.Get<IFolders>().Data, name);
            var png = Device.Get<IImageCodec>().EncodePng(picture);
            File.WriteAllBytes(_filePath, png);
            Device.Get<IGallery>().Save(Path.Combine(Album, name), png);
        }
        catch (Exception problem)
        {
            Log.Warn("System IO Write to  Error ! :" + problem.Message);
            photo.ActiveCameraUI(isLandscape);
            yield break;
        }

        PictureIntents.Refresh(_filePath);
        // The view's scale is kept before the reset because BackOnClick puts it back.
        _tempOrthoSize = _cameraView.Scale.X;
        _cameraView.Scale = Vector3.One;
        // The last picture's texture is released before its only reference here is overwritten.
        _photoDisplay.Texture?.Destroy();
        _photoDisplay.Texture = Texture.FromBitmap(_filePath, picture);
        _displayRoot.SetActive(true);
        _cameraView.SetActive(false);
        if (_webCam is { IsPlaying: true })
            _webCam.Stop();

        _backgroundSprite.Node.SetActive(true);
        photo.ActivePhotoUI(isLandscape);
        // The player may have stepped to another photo while the camera was live, so the studio is
        // told which one was used.
        photo.PhotoId = PhotoId;
    }
}
