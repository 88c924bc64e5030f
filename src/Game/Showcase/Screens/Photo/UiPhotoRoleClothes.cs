namespace Game.Gui.Component;

/// <summary>The eight outfits of a companion: unlocked, unlockable now, worn, and new.</summary>
public sealed class UiPhotoRoleClothes : UiPhotoSlide
{
    private const int FarOutfit = 4;
    private const int LastNearOutfit = 5;
    private const float FarScroll = 0.6f;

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
}
