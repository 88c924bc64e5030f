namespace Game.Gui.Component;

/// <summary>One of the layouts of an event's rewards: a slot for each of one, two or three items.</summary>
public sealed class RewardSlots
{
    [Bind]
    public Node Root { get; set; } = null!;

    [Bind]
    public List<Sprite> Icons { get; set; } = [];

    [Bind]
    public List<Sprite> StampIcons { get; set; } = [];

    [Bind]
    public List<Sprite> MMIcons { get; set; } = [];

    [Bind]
    public List<Label> Nums { get; set; } = [];

    [Bind]
    public List<Node> Btns { get; set; } = [];

    /// <summary>Shows the items in the slots, each as the item's own icon or a stamp's companion.</summary>
    public void Show(IReadOnlyList<ItemDetail> items, QVUIEventListener.VoidDelegate onClick)
    {
        Root.SetActive(true);
        for (int i = 0; i < Btns.Count && i < items.Count; i++)
        {
            var item = items[i];
            Nums[i].Text = $"{item.Amount}";
            QVUIEventListener.Get(Btns[i]).onClick = onClick;
            bool isStamp = item.IsStamp();
            StampIcons[i].Node.SetActive(isStamp);
            MMIcons[i].Node.SetActive(isStamp);
            Icons[i].Node.SetActive(!isStamp);
            if (isStamp)
                GameFunc.SetMMIconAtlas(MMIcons[i], (int)item.CaseNo, 0);
            else
                Icons[i].SpriteName = item.Icon;
        }
    }

    public int IndexOf(Node button) => Btns.IndexOf(button);
}
