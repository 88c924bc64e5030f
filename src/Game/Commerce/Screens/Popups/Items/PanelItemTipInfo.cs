/*
 * Shows an item's slot, name and explanation, and hides itself when the area over the window is
 * clicked. Show writes nothing if TryOpen refuses; the click listener is attached in
 * OnPanelEnable, apart from the filling.
 */
namespace Game.Gui.Panel;

/// <summary>Explains an item, until a click anywhere.</summary>
public sealed class PanelItemTipInfo() : ItemPopupPanel(LockKey.ITEM_TIP, LockKey.ITEM_TIP, LockScope.BehindPopup)
{
    [Bind] private UiItemSlot _slot = null!;
    [Bind] private Label _name = null!;
    [Bind] private Label _explain = null!;

    /// <summary>Covers the window.</summary>
    [Bind] private Node _clickArea = null!;

    public void Show(ItemDetail itemDetail)
    {
        if (!TryOpen())
            return;

        _slot.Show(itemDetail);
        _name.Text = itemDetail.Name;
        _explain.Text = itemDetail.Explain;
    }

    protected override void OnPanelEnable() => ListenClick(_clickArea, _ => Hide());
}
