namespace Game.Gui.Component;

/// <summary>
/// The player's own picture, where a screen says who they are: the companion's face until there is one. A click lets
/// the player choose a picture from the device's own, which shows at once and goes to the picture server.
/// </summary>
public sealed class PlayerPortrait : Engine.Component
{
    [Bind] private Node _ownFrame = null!;
    [Bind] private Picture _ownPicture = null!;

    private Texture? _shown;

    private static PlayerData Player => PlayerData.Instance;

    protected override void OnCreate() => Node.Get<Button>()!.Clicked.Set(Choose);

    protected override void OnEnable()
    {
        Show();
        if (Player.iconCache == null)
            TextureFileManager.Instance.DownloadPlayerIconOnce();
    }

    // The download may arrive while the portrait is on screen.
    protected override void OnFrame()
    {
        if (!ReferenceEquals(_shown, Player.iconCache))
            Show();
    }

    private void Show()
    {
        _shown = Player.iconCache;
        _ownPicture.Texture = _shown;
        _ownFrame.SetActive(_shown != null);
    }

    private static void Choose() => TextureFileManager.Instance.LoadTextureFromLocal(picture =>
    {
        Player.iconCache = picture;
        TextureFileManager.Instance.StartRoutine(TextureFileManager.Instance.UploadPicture(picture));
    });
}
