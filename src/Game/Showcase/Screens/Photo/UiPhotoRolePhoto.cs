/*
 * Shows an outfit's photos in a scrolling list that tracks the centred one, and enlarges a clicked
 * one. ShowRolePhotoList fills the list and resets the centre, while ShowRolePhoto only slides the
 * sheet in. Center keeps PhotoId and the marker in step with the scroll view, so the owner can
 * read PhotoId when OnChoose asks for the camera.
 */
namespace Game.Gui.Component;

/// <summary>
/// The six photos of an outfit, one at a time in the middle, with a full-screen view and a way to the camera.
/// </summary>
public sealed class UiPhotoRolePhoto : UiPhotoSlide
{
    private const int Photos = 6;
    /// <summary>
    /// One place for each photo, 50 apart and even about the middle: index 0 is at -125 and index 5
    /// at 125.
    /// </summary>
    private static readonly float[] MarkerX = [-125, -75, -25, 25, 75, 125];

    [Bind] private UICustomScrollView _scrollView = null!;
    [Bind] private UICustomGrid _grid = null!;
    [Bind] private Button _backdrop = null!;
    [Bind] private Button _cameraIcon = null!;
    [Bind] private Sprite _marker = null!;
    [Bind] private Node _fullScreen = null!;
    [Bind] private Sprite _fullSprite = null!;
    [Bind] private Button _fullCloseBtn = null!;

    private int _roleId;
    private int _clothesId;

    /// <summary>
    /// Counts from 1, unlike the list's index.
    /// </summary>
    public int PhotoId { get; private set; } = 1;

    /// <summary>1 opens the camera, 0 closes the list.</summary>
    public Action<int>? OnChoose { get; set; }

    protected override string SlideKey => "RolePhotoTween";

    protected override bool SuffixesSlideKey => false;

    protected override string? PopupKey => "RolePhoto";

    /// <summary>The layout of photo <paramref name="num"/> of an outfit, 0 for one outside 1 to 6.</summary>
    public static int GetPhotoType(int num, int clothesId) =>
        num is >= 1 and <= Photos && RoleRows.Outfit(clothesId) is { } row
            ? row.clothes_photo(num)
            : 0;

    /// <summary>The marker's place under a centred photo.</summary>
    public static float MarkerOf(int index) => index is >= 0 and < Photos ? MarkerX[index] : 0;

    public void ShowRolePhoto()
    {
        SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
        SlideIn();
    }

    public void HideRolePhoto() => SlideOut();

    public void ShowRolePhotoList(int roleId, int clothesId)
    {
        // Without the photo panel the list and the stored role and outfit stay as they were.
        if (PanelManager.Instance.GetPanel<PanelPhoto>(PanelNameDefine.PANEL_PHOTO) is not { } panel)
            return;

        (_roleId, _clothesId) = (roleId, clothesId);
        (panel.NowRoleId, panel.NowClothesId) = (roleId, clothesId);
        _scrollView.ShowList<GridItemRolePhoto>(_grid, Photos, (item, index) =>
        {
            item.Show(roleId, clothesId, index + 1);
            item.Node.Get<Button>()!.Clicked.Set(() => ShowFull(index + 1));
        });
        // A new list starts at its first photo, so the number and the marker left by the previous
        // outfit are reset.
        Center(0);
    }

    protected override void OnCreate()
    {
        _fullScreen.SetActive(false);
        _cameraIcon.Clicked.Set(() =>
        {
            TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_PHOTO_DEEP_CAMERA);
            OnChoose?.Invoke(1);
        });
        _backdrop.Clicked.Set(() => OnChoose?.Invoke(0));
        _fullCloseBtn.Clicked.Set(() => _fullScreen.SetActive(false));
        // An item without a scroll view component counts as index 0, the first photo.
        if (_scrollView.centerOnChild is { } centre)
            centre.onCenter = item => Center(item.Get<UICustomScrollViewItem>()?.Index ?? 0);

        Node.SetActive(false);
    }

    private void Center(int index)
    {
        PhotoId = index + 1;
        // Only X changes; the marker keeps its height.
        _marker.Node.At = _marker.Node.At with { X = MarkerOf(index) };
    }

    private void ShowFull(int photo)
    {
        _fullScreen.SetActive(true);
        // Place comes first because it tells the layout, and because the portrait branch scales
        // the size the sprite has afterwards.
        int type = GridItemRolePhoto.Place(_fullSprite, _roleId, _clothesId, photo);
        float height = (float)Screen.DesignHeight;
        // In the portrait branch both values are worked out before either is assigned, so the
        // width is scaled by the old height. A sprite of 512 by 768 at a design height of 640
        // becomes about 427 by 640.
        if (type == RoleCamera.LandscapePhoto)
            (_fullSprite.Width, _fullSprite.Height) = (height, (int)height * 768 / 512);
        else
            (_fullSprite.Width, _fullSprite.Height) = (_fullSprite.Width * height / _fullSprite.Height, height);
    }
}
