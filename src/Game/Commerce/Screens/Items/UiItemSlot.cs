namespace Game.Gui.Component;

/// <summary>The picture of an item, with its amount and name where the layout has labels for them.</summary>
public sealed class UiItemSlot : Engine.Component
{
    private const int CalmEmotion = 0;

    [Bind] private Sprite _icon = null!;
    [Bind] private Sprite _iconMM = null!;
    [Bind] private Sprite _iconStamp = null!;
    [Bind] private Label? _amount;
    [Bind] private Label? _itemName;

    /// <summary>What is shown; null while the slot is hidden.</summary>
    public ItemDetail? Item { get; private set; }

    /// <summary>
    /// Shows the item, or hides the whole slot for null. A stamp is its companion in a stamp's frame.
    /// </summary>
    public void Show(ItemDetail? item)
    {
        Item = item;
        Node.SetActive(item is not null);
        if (item is null)
            return;

        var isStamp = item.IsStamp();
        _icon.Node.SetActive(!isStamp);
        _iconStamp.Node.SetActive(isStamp);
        _iconMM.Node.SetActive(isStamp);
        if (isStamp)
            GameFunc.SetMMIconAtlas(_iconMM, (int)item.CaseNo, CalmEmotion);
        else
            _icon.SpriteName = item.Icon;

        _amount?.Text = $"×{item.Amount:N0}";
        _itemName?.Text = item.Name;
    }

    /// <summary>The click of a slot that explains its item.</summary>
    public void ShowTip()
    {
        if (Item is not null)
            SceneGlobal.Instance.PopupWndMgr.ItemTipInfo.Show(Item);
    }
}
