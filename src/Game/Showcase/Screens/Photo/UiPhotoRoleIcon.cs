/*
 * Keeps the strip of companion icons and passes clicks on through OnIcon and OnButton.
 * ShowRoleIconList rebuilds the strip for a category, while ShowChoosenRoleIconList only refreshes
 * the items already there; both go through Fill, which sets the icon, the mark and the click
 * handler. _roles holds the list of the latest call, and Fill looks roles up in it by index.
 */
namespace Game.Gui.Component;

/// <summary>The strip of companions along the bottom, with the companion button and the filter button.</summary>
public sealed class UiPhotoRoleIcon : Engine.Component
{
    [Bind] private UICustomScrollView _scrollView = null!;
    [Bind] private UICustomGrid _grid = null!;
    [Bind] private Button _accompanyBtn = null!;
    [Bind] private Label _accompanyLabel = null!;
    [Bind] private Button _filterBtn = null!;
    [Bind] private Label _filterLabel = null!;
    [Bind] private Node _empty = null!;

    private List<RoleInfo> _roles = [];

    /// <summary>0 for the companion button, 1 for the filter.</summary>
    public Action<int>? OnButton { get; set; }

    /// <summary>The role of a clicked icon.</summary>
    public Action<int>? OnIcon { get; set; }

    public void SetFilterBtnName(string name) => _filterLabel.Text = name;

    public void ShowRoleIconList(int category, int nowRoleId)
    {
        _roles = RoleFormDatas.GetRoleCategory((RoleCategory)category);
        // Stands in for the icons when the category holds nobody.
        _empty.SetActive(_roles.Count == 0);
        _scrollView.ShowList<GridItemRoleIcon>(_grid, _roles.Count, (item, index) => Fill(item, index, nowRoleId));
    }

    /// <summary>Moves the chosen mark, leaving the strip where it is.</summary>
    public void ShowChoosenRoleIconList(int category, int nowRoleId)
    {
        // The list is read again, so the category must be the one the strip was built with;
        // otherwise the items would turn into other companions in place.
        _roles = RoleFormDatas.GetRoleCategory((RoleCategory)category);
        foreach (var item in _grid.Node.GetAllInChildren<GridItemRoleIcon>(includeInactive: true))
        {
            // An item's place in the list comes from its scroll view component, not from its order
            // in the grid. Items without that component, or with an index outside the list, are
            // left as they are.
            if (item.Node.Get<UICustomScrollViewItem>() is { Index: var index } && index >= 0 && index < _roles.Count)
                Fill(item, index, nowRoleId);
        }
    }

    protected override void OnCreate()
    {
        _accompanyLabel.Text = DefString.GetString(TextId.PhotoChooseCompanion);
        _accompanyBtn.Clicked.Set(() => Press(0));
        _filterBtn.Clicked.Set(() => Press(1));
    }

    private void Fill(GridItemRoleIcon item, int index, int nowRoleId)
    {
        // Copied to a local, so that a click reports the role this item was filled with, even if
        // _roles has been replaced since.
        int roleId = _roles[index].id;
        item.Show(roleId, chosen: roleId == nowRoleId);
        item.Node.Get<Button>()!.Clicked.Set(() =>
        {
            SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
            OnIcon?.Invoke(roleId);
        });
    }

    private void Press(int button)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        OnButton?.Invoke(button);
    }
}
