/*
 * Fills one recipe row: the result, its materials, its selling price and its end date. Each
 * material cell compares the owned amount with the needed one by itself, while the button depends
 * on the recipe as a whole.
 */
namespace Game.Gui.Component;

/// <summary>A recipe on the backpack's crafting tab: what it makes, and how much of each material is at hand.</summary>
public sealed class GridItemComposite : Engine.Component
{
    [Bind] private UiItemSlot result = null!;
    [Bind] private List<CompositeItem> itemList = [];
    [Bind] private Button actionBtn = null!;
    [Bind] private Node coinBg = null!;
    [Bind] private Label coinAmount = null!;
    [Bind] private Node notSell = null!;
    [Bind] private Label endTime = null!;

    public void Show(ItemCompositeData recipe, Action<ItemCompositeData> craft)
    {
        result.Show(recipe.ItemData);
        // Goes by the cells and not the materials: with 4 cells and 2 materials, the last two get
        // null and show an empty slot.
        for (var cell = 0; cell < itemList.Count; cell++)
            itemList[cell].Show(recipe.MaterialItemData.ElementAtOrDefault(cell));

        // An amount of 0 marks a result that cannot be sold, so the coin gives way to the notSell
        // mark.
        var worth = recipe.ItemData.SellItemAmount;
        coinBg.SetActive(worth != 0);
        notSell.SetActive(worth == 0);
        coinAmount.Text = $"{worth:N0}";

        var end = GameTime.instance.UnixTimeStampToDateTime(recipe.EndTimeStamp);
        endTime.Text = DefString.Format(TextId.ItemRecipeEnd, $"{end.Year}/{end.Month}/{end.Day}");

        actionBtn.Enabled = recipe.HasAllMaterials();
        QVUIEventListener.Get(actionBtn).onClick = _ => craft(recipe);
    }

    /// <summary>One material.</summary>
    private sealed class CompositeItem
    {
        [Bind] public UiItemSlot icon = null!;
        [Bind] public Label amount = null!;

        public void Show(ItemDetail? material)
        {
            icon.Show(material);
            if (material is null)
                return;

            var owned = ItemManager.GetItemAmount(material.Id);
            // Exactly enough counts as at hand: 5 owned of 5 needed does, 4 does not.
            var text = owned >= material.Amount ? TextId.ItemMaterialAtHand : TextId.ItemMaterialShort;
            amount.Text = DefString.Format(text, PanelItem.AmountText(owned), material.Amount);
        }
    }
}
