namespace Game.Gui.Component;

/// <summary>The camera's controls, in a landscape and a portrait layout.</summary>
public sealed class UiPhotoCamera : Engine.Component
{
    [Bind] private CameraLayout _landscape = new();
    [Bind] private CameraLayout _portrait = new();

    /// <summary>0 to 9 for the buttons, 10 for back.</summary>
    public Action<int>? OnControl { get; set; }

    /// <summary>The live camera's controls, and the back button, which the shutter took away and a failed picture
    /// would otherwise leave away.</summary>
    public void ActiveCameraUI(bool isLandscape) =>
        Show(isLandscape, camera: true, picture: false, logo: true, back: true);

    public void CloseCameraAllUI(bool isLandscape) =>
        Show(isLandscape, camera: false, picture: false, logo: true, back: false);

    public void ActivePhotoUI(bool isLandscape) =>
        Show(isLandscape, camera: false, picture: true, logo: false, back: true);

    private void Show(bool isLandscape, bool camera, bool picture, bool logo, bool? back)
    {
        var (shown, other) = isLandscape ? (_landscape, _portrait) : (_portrait, _landscape);
        other.Root.SetActive(false);
        shown.Root.SetActive(true);
        shown.CameraGroup.SetActive(camera);
        shown.PictureGroup.SetActive(picture);
        shown.Logo.SetActive(logo);
        if (back is { } showsBack)
            shown.Back.SetActive(showsBack);
    }

    private void OnCameraClick(int control)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        OnControl?.Invoke(control);
    }

    /// <summary>One layout of the controls.</summary>
    public sealed class CameraLayout
    {
        [Bind] public Node Root { get; private set; } = null!;

        [Bind] public Node CameraGroup { get; private set; } = null!;

        [Bind] public Node PictureGroup { get; private set; } = null!;

        [Bind] public Node Back { get; private set; } = null!;

        [Bind] public Node Logo { get; private set; } = null!;
    }
}
