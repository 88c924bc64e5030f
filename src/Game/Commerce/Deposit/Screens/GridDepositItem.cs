/*
 * Fills one cell of the deposit list from a product and routes taps on it to the callbacks that
 * the caller supplies.
 */
namespace Game.Gui.Component;

/// <summary>A product of the deposit list.</summary>
public sealed class GridDepositItem : Engine.Component
{
    [Bind] private Sprite _icon = null!;
    [Bind] private UiItemSlot _itemIcon = null!;
    [Bind] private Button _actionBtn = null!;
    [Bind] private Label _discountAmount = null!;
    [Bind] private Node _firstBuy = null!;

    /// <summary>A sum in the tokens of the gold label's sprite font.</summary>
    public static string SpellGold(long gold, bool hasItem) =>
        string.Concat($"{gold:N0}".Select(digit => digit == ',' ? "mark_1" : $"num1_{digit}")) + (hasItem ? "plus" : "");

    /// <summary>
    /// The product needs both its ListRow and its SetupRow; a null in either throws here.
    /// </summary>
    public void Show(ProductInfo product, Action<ProductInfo> buy, Action<ItemDetail> explain)
    {
        var item = product.Item;
        _icon.SpriteName = product.ListRow!.ICON;
        // With comma grouping, 12,500 and an item give num1_1num1_2mark_1num1_5num1_0num1_0plus.
        _discountAmount.Text = SpellGold(product.TotalGold, item is not null);
        _firstBuy.SetActive(product.preferential_count == 1);
        _actionBtn.Text = $"NT {product.SetupRow!.NTD:N0}";
        QVUIEventListener.Get(_actionBtn).onClick = _ => buy(product);
        _itemIcon.Show(item);
        // Assigning null drops the handler of an earlier product when the cell is shown again
        // without an item.
        QVUIEventListener.Get(_itemIcon).onClick = item is null ? null : _ => explain(item);
    }
}
