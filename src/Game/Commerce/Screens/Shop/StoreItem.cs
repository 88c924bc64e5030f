/*
 * Draws one offer in a cell of a shop row, or hides the cell when there is none. Show keeps the
 * offer in _offer, so ShowSoldOut can later be called alone to redraw just the sold mark and the
 * button after a purchase.
 */
namespace Game.Gui.Component;

/// <summary>The view of one offer.</summary>
public sealed class StoreItem
{
    [Bind] private Node sceneObject = null!;
    [Bind] private UiItemSlot icon = null!;
    [Bind] private Label name = null!;
    [Bind] private Label amount = null!;
    [Bind] private Sprite costIcon = null!;
    [Bind] private Label discountPrice = null!;

    /// <summary>The price before a discount, and the stroke through it.</summary>
    [Bind] private Label price = null!;
    [Bind] private Widget disableIcon = null!;
    [Bind] private Button actionBtn = null!;
    [Bind] private Node soldOut = null!;

    private StoreData? _offer;

    public void Show(StoreData? offer, Action<StoreData> buy)
    {
        _offer = offer;
        sceneObject.SetActive(offer is not null);
        if (offer is null)
            return;

        var item = offer.Item;
        icon.Show(item);
        name.Text = item.Name;
        amount.Text = $"X{offer.amount}";
        ShowPrice(offer);
        ShowSoldOut();
        // Assigned, not added, so a cell reused for another offer buys only the one it now shows.
        QVUIEventListener.Get(actionBtn).onClick = _ => buy(offer);
    }

    public void ShowSoldOut()
    {
        var isSold = _offer is { buy: true };
        soldOut.SetActive(isSold);
        actionBtn.Enabled = !isSold;
    }

    private void ShowPrice(StoreData offer)
    {
        // Any currency other than bonus points gets the gold icon.
        costIcon.SpriteName = $"{offer.sell_type}" == MoneyType.BONUS ? "icon_bonus" : "icon_moneygold";
        discountPrice.Text = $"{offer.ShownPrice:N0}";
        price.Node.SetActive(offer.discount != StoreData.FullPrice);
        price.Text = $"{offer.price:N0}";
        // Read after the text is set, so the stroke fits the new figure.
        disableIcon.Width = price.Width;
    }
}
