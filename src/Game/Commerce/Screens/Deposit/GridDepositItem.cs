/*
 * Fills one row of the deposit list from a product and hands presses on its button and item icon
 * to the callbacks of the list's owner.
 */
namespace Game.Gui.Component;

/// <summary>A product of the deposit list.</summary>
public sealed class GridDepositItem : Engine.Component
{
    [Bind] private Sprite icon = null!;
    [Bind] private UiItemSlot itemIcon = null!;
    [Bind] private Button actionBtn = null!;
    [Bind] private Label discountAmount = null!;
    [Bind] private Node firstBuy = null!;

    /// <summary>A sum in the tokens of the gold label's sprite font.</summary>
    public static string SpellGold(long gold, bool hasItem) =>
        string.Concat($"{gold:N0}".Select(digit => digit == ',' ? "mark_1" : $"num1_{digit}"))
            + (hasItem ? "plus" : "");

    public void Show(ProductInfo product, Action<ProductInfo> buy, Action<ItemDetail> explain)
    {
        var item = product.Item;
        icon.SpriteName = product.ListRow!.ICON;
        // With an item, 1200 is grouped as "1,200" and spelled
        // "num1_1mark_1num1_2num1_0num1_0plus".
        discountAmount.Text = SpellGold(product.TotalGold, item is not null);
        firstBuy.SetActive(product.preferential_count == 1);
        actionBtn.Text = $"NT {product.SetupRow!.NTD:N0}";
        QVUIEventListener.Get(actionBtn).onClick = _ => buy(product);
        itemIcon.Show(item);
        // Assigned even when there is no item: the null removes the handler of a product that the
        // row showed before.
        QVUIEventListener.Get(itemIcon).onClick = item is null ? null : _ => explain(item);
    }
}
