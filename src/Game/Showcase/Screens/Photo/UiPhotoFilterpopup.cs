/*
 * Shows the filter buttons over the companion strip and reports the chosen category through
 * OnChoose. OnCreate writes the names and hides the buttons; ShowFilterPopup then decides at each
 * opening which of them appear, from the companions that categories 7 and 8 hold at that moment.
 * Choosing or closing only reports a number, and the popup slides out when its owner calls
 * HideFilterPopup.
 */
namespace Game.Gui.Component;

/// <summary>
/// The filters of the strip of companions: eight, of which the last two show only when they hold anyone.
/// </summary>
public sealed class UiPhotoFilterpopup : UiPhotoSlide
{
    private const float LowerBy = 60;

    /// <summary>
    /// Ordered by category, which counts from 1, so category 1 is at index 0 and category 8 at
    /// index 7.
    /// </summary>
    private static readonly int[] Names =
    [
        TextId.RoleFilterAll, TextId.RoleFilterFeatured, TextId.RoleFilterOwned, TextId.RoleFilterNotOwned,
        TextId.RoleFilterLucky, TextId.RoleFilterClever, TextId.RoleFilterBold, TextId.RoleFilterGentle,
    ];

    [Bind] private Button _closeBtn = null!;
    [Bind] private Node _buttonGroup = null!;
    [Bind] private List<Button> _filterBtns = [];
    [Bind] private List<Label> _filterLabels = [];

    /// <summary>The chosen category; 0 to close.</summary>
    public Action<int>? OnChoose { get; set; }

    protected override string SlideKey => LockKey.FILTER_POPUP;

    protected override string? PopupKey => LockKey.FILTER_POPUP;

    /// <summary>A category's name; text 113 outside 1 to 8.</summary>
    public static string NameOf(int category) =>
        DefString.GetString(category is >= 1 and <= 8 ? Names[category - 1] : TextId.RoleFilter);

    /// <summary>Which buttons show, and whether the group drops by the space of the last row.</summary>
    public static (int Buttons, bool Lowered) Layout(bool hasCategory7, bool hasCategory8)
    {
        // With only category 7 filled this gives 7 buttons and no drop; with neither filled it
        // gives 6 and the drop.
        int buttons = 6 + (hasCategory7 ? 1 : 0) + (hasCategory8 ? 1 : 0);
        return (buttons, !hasCategory7 && !hasCategory8);
    }

    /// <summary>
    /// A category without a label, such as 0, changes nothing.
    /// </summary>
    public void SetFilterBtnName(int category) =>
        _filterLabels.ElementAtOrDefault(category - 1)?.Text = NameOf(category);

    public void ShowFilterPopup(Action? action)
    {
        SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
        SlideIn(action);
        bool has7 = RoleFormDatas.GetRoleCategory(RoleCategory.Bold).Count > 0;
        bool has8 = RoleFormDatas.GetRoleCategory(RoleCategory.Gentle).Count > 0;
        // Indexes 6 and 7 stand for categories 7 and 8. Each is tested by itself, so the eighth
        // button can show without the seventh.
        foreach (var (index, button) in _filterBtns.Index())
            button.Node.SetActive(index < 6 || (index == 6 && has7) || (index == 7 && has8));

        // The place is set outright, not added to, so opening the popup repeatedly does not move
        // the group further down.
        _buttonGroup.At = new Vector2(0, Layout(has7, has8).Lowered ? -LowerBy : 0);
    }

    public void HideFilterPopup() => SlideOut();

    protected override void OnCreate()
    {
        foreach (var (index, label) in _filterLabels.Index())
            label.Text = NameOf(index + 1);

        _filterBtns.ForEach(button => button.Node.SetActive(false));
        _closeBtn.Clicked.Set(() =>
        {
            Click();
            TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_PHOTO_FILTER_CLOSE);
            OnChoose?.Invoke(0);
        });
        Node.SetActive(false);
    }

    private void OnFilterClick(int category)
    {
        Click();
        OnChoose?.Invoke(category);
    }
}
