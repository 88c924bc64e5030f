/*
 * Lists the companions in a grid and reports the picked role, or 0 for closing, through OnChoose.
 * ShowAccompanyPopup reads the list afresh, fills the item nodes under the grid and then sizes the
 * scroll area to the rows in use. A pick does not close the popup by itself; its owner calls
 * HideAccompanyPopup.
 */
namespace Game.Gui.Component;

/// <summary>The popup of all companions, from which the player picks the one to take along.</summary>
public sealed class UiPhotoRoleAccompany : UiPhotoSlide
{
    private const int PerRow = 6;
    private const float RowWidth = 1030;
    private const float RowHeight = 120;

    [Bind] private Label _titleLabel = null!;
    [Bind] private Button _closeBtn = null!;
    [Bind] private UICustomScrollView _scrollView = null!;
    [Bind] private UICustomGrid _grid = null!;

    private List<RoleInfo> _roles = [];

    /// <summary>The chosen role; 0 to close.</summary>
    public Action<int>? OnChoose { get; set; }

    protected override string SlideKey => LockKey.ACCOMPANY_POPUP;

    protected override string? PopupKey => LockKey.ACCOMPANY_POPUP;

    /// <summary>The rows of six that a list of roles takes.</summary>
    public static int RowsFor(int roles) => (roles + PerRow - 1) / PerRow;

    public void ShowAccompanyPopup(int nowRoleId, Action? action)
    {
        SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
        _roles = RoleFormDatas.GetRoleCategory(RoleCategory.All);
        SlideIn(action);
        var items = _grid.Node.GetAllInChildren<GridItemRoleIcon>(includeInactive: true);
        foreach (var (index, item) in items.Index())
        {
            // Items past the end of the list are hidden, so that none left from a longer list
            // stays on screen.
            item.Node.SetActive(index < _roles.Count);
            if (index < _roles.Count)
                Fill(item, _roles[index].id);
        }

        // The grid is laid out once the items are switched on or off, and the view's position and
        // bounds are set after that, from the new layout.
        _grid.Reposition();
        _scrollView.ResetPosition();
        _scrollView.SetBoundsMinMax(_grid, RowWidth, RowHeight, RowsFor(_roles.Count));
    }

    public void HideAccompanyPopup() => SlideOut();

    protected override void OnCreate()
    {
        _titleLabel.Text = DefString.GetString(TextId.PhotoCompanionsTitle);
        _closeBtn.Clicked.Set(() => Choose(0));
        Node.SetActive(false);
    }

    private void Fill(GridItemRoleIcon item, int roleId)
    {
        // No icon is marked as chosen here.
        item.Show(roleId, chosen: false);
        item.Node.Get<Button>()!.Clicked.Set(() => Choose(roleId));
    }

    private void Choose(int roleId)
    {
        Click();
        OnChoose?.Invoke(roleId);
    }
}
