namespace Game.Gui.Component;

/// <summary>A row of stacks on the backpack's selling or using tab.</summary>
public sealed class GridItemItem : Engine.Component
{
    public const int Cells = 2;

    [Bind] private List<Item> itemList = [];

    /// <summary>Shows row <paramref name="idx"/> of a list; cells beyond its end are hidden.</summary>
    public void Show(List<ItemDetail> stacks, int idx, Action<ItemDetail> act)
    {
        for (var cell = 0; cell < Cells; cell++)
            itemList[cell].Show(stacks.ElementAtOrDefault(idx * Cells + cell), act);
    }

    /// <summary>One cell. The selling tab's has a price, the using tab's a note on what cannot be sold.</summary>
    private sealed class Item
    {
        [Bind] public Node sceneObject = null!;
        [Bind] public UiItemSlot icon = null!;
        [Bind] public Label name = null!;
        [Bind] public Label amount = null!;
        [Bind] public Label? price = null;
        [Bind] public Node? noSaleWord = null;
        [Bind] public Button actionBtn = null!;

        public void Show(ItemDetail? stack, Action<ItemDetail> act)
        {
            sceneObject.SetActive(stack is not null);
            if (stack is null)
                return;

            icon.Show(stack);
            name.Text = stack.Name;
            amount.Text = PanelItem.AmountText(stack.Amount);
            price?.Text = $"{stack.SellItemAmount:N0}";
            noSaleWord?.SetActive(!stack.Saleable());
            QVUIEventListener.Get(actionBtn).onClick = _ => act(stack);
        }
    }
}
