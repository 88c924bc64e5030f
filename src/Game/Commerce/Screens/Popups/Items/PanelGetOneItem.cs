/*
 * Fills a popup with one received item and hands the confirm click back to the caller. Show first
 * claims the popup through TryOpen, then keeps the callback and writes the slot, texts and amount;
 * OnConfirm passes that stored callback to the inherited Answer.
 */
namespace Game.Gui.Panel;

/// <summary>One item that the player has received, with a line of text under it.</summary>
public sealed class PanelGetOneItem() : ItemPopupPanel(LockKey.GET_ONE_ITEM_POPUP_TWEEN, LockKey.GET_ONE_ITEM_POPUP)
{
    [Bind] private UiItemSlot _slot = null!;
    [Bind] private Sprite _amountSp = null!;
    [Bind] private Label _amount = null!;
    [Bind] private Label _name = null!;
    [Bind] private Label _contentText = null!;
    [Bind] private Button _btn = null!;
    private Action? _btnCb;

    public void Show(ItemDetail itemDetail, string? contentText, Action? btnCb)
    {
        // A refusal ends the call before any field is written, so the callback and texts already
        // in place stay untouched.
        if (!TryOpen())
            return;

        _btnCb = btnCb;
        _btn.Text = DefString.Confirm;
        _contentText.Text = contentText ?? "";
        _slot.Show(itemDetail);
        _name.Text = itemDetail.Name;
        ShowAmount(_amount, _amountSp, itemDetail.Amount);
    }

    public void OnConfirm() => Answer(_btnCb);
}
