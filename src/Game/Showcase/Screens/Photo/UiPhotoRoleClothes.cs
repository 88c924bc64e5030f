namespace Game.Gui.Component;

/// <summary>The eight outfits of a companion: unlocked, unlockable now, worn, and new.</summary>
public sealed class UiPhotoRoleClothes : UiPhotoSlide
{
    private const int FarOutfit = 4;
    private const int LastNearOutfit = 5;
    private const float FarScroll = 0.6f;

    // A card keeps this much of its line's height clear round it; the outfits stand in two lines once a card of either
    // would stand at least so tall, as in a 4:3 window.
    private const float CardMargin = 30;
    private const float LineGap = 10;
    private const float LeastTwoLineCard = 280;

    private Vector2? _gridAt;

    [Bind] private UICustomScrollView _scrollView = null!;
    [Bind] private UICustomGrid _grid = null!;

    private int _exchangeCount;

    [Bind] public Button Blackbg { get; private set; } = null!;

    /// <summary>The index of a clicked outfit; -1 for the backdrop.</summary>
    public Action<int>? OnOutfit { get; set; }

    protected override string SlideKey => "PhotoRoleClothesTween";

    public void ShowRoleClothesList(int roleId, int exchangeCount)
    {
        if (PanelManager.Instance.GetPanel<PanelPhoto>(PanelNameDefine.PANEL_PHOTO) is not { } panel)
            return;

        panel.NowRoleId = roleId;
        _exchangeCount = exchangeCount;
        Arrange();
        int unlockable = 0;
        _scrollView.ShowList<GridItemRoleClothes>(_grid, RoleData.OutfitCount, (item, index) =>
        {
            if (item.Show(panel, roleId, index + 1))
                unlockable = index + 1;

            item.Node.Get<Button>()!.Clicked.Set(() =>
            {
                Click();
                OnOutfit?.Invoke(index);
            });
        });
        if (!panel.UnlockCompelete || unlockable < FarOutfit)
            return;

        float amount = unlockable <= LastNearOutfit ? FarScroll : 1;
        _scrollView.SetDragAmount(amount, 0, updateScrollbars: true);
    }

    public void ShowRoleClothes(Action? action) => SlideIn(action);

    public void HideRoleClothes(Action? action) => SlideOut(action);

    protected override void OnCreate() => Blackbg.Clicked.Set(() =>
    {
        Click();
        OnOutfit?.Invoke(-1);
    });

    protected override void OnEnable() => Screen.Resized += Rearrange;

    protected override void OnDisable() => Screen.Resized -= Rearrange;

    private void Rearrange()
    {
        Arrange();
        _grid.Reposition();
        _scrollView.ResetPosition();
    }

    // The outfits stand in one line of cards as tall as the view, or, in a view with room for two lines of cards tall
    // enough (a 4:3 window), in two lines of four, read line by line, rather than a line of tall, narrow cards.
    private void Arrange()
    {
        _gridAt ??= _grid.Node.At;
        float view = _scrollView.Sheet.ClipSize.Y;
        int lines = (view - CardMargin - LineGap) / 2 >= LeastTwoLineCard ? 2 : 1;
        float card = (view - CardMargin - ((lines - 1) * LineGap)) / lines;
        if (lines == 1)
        {
            _grid.maxPerLine = 0;
            _grid.Node.At = _gridAt.Value;
        }
        else
        {
            int perLine = (RoleData.OutfitCount + lines - 1) / lines;
            (_grid.maxPerLine, _grid.cellHeight) = (perLine, card + LineGap);
            _grid.Node.At = _gridAt.Value + new Vector2(0, (card + LineGap) / 2);
        }

        foreach (var item in _grid.Node.GetAllInChildren<GridItemRoleClothes>(includeInactive: true))
            item.Stand(card);
    }
}
