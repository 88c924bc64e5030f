/*
 * Fills a fixed set of offer cards from a race and passes taps on them to a callback. The handlers
 * are attached once, in OnCreate, while SetItemInfo may refill the cards any number of times: a
 * handler reads the slot's item and the callback at the moment of the tap. A card keeps its
 * position in the list, so the card at index 2 shows the offer at index 2 and reports 2.
 */
namespace Game.Gui.Component;

/// <summary>The exchange sheet: what the race's materials buy. Offers beyond the layout's entries are left out.</summary>
public sealed class UiRaceExchange : Engine.Component
{
    [Bind] private List<ItemObj> _entries = [];
    [Bind] private Node _empty = null!;

    private Action<int>? _btnCb;

    /// <summary>Sets what the button of an offer does; it is given the offer's index.</summary>
    public void SetBtnCb(Action<int> action) => _btnCb = action;

    public void SetItemInfo(RaceData race)
    {
        foreach (var (index, entry) in _entries.Index())
            SetEntry(entry, race, race.GetOffer(index));

        // This has to follow the loop, because it looks at which cards SetEntry left active. An
        // offer that was hidden for want of design data therefore counts as absent too.
        _empty.SetActive(!_entries.Exists(entry => entry.Root.Active));
    }

    protected override void OnCreate()
    {
        foreach (var (index, entry) in _entries.Index())
        {
            QVUIEventListener.Get(entry.Slot).onClick = _ => ShowTip(entry.Slot);
            QVUIEventListener.Get(entry.Btn).onClick = _ =>
            {
                SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
                _btnCb?.Invoke(index);
            };
        }
    }

    private static void ShowTip(UiItemSlot slot)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        slot.ShowTip();
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_RACE_EXCHANGE_ITEM_ICON, $"{slot.Item?.Id}");
    }

    private static void SetEntry(ItemObj entry, RaceData race, ItemCompositeDesignData? offer)
    {
        // An offer needs both its item and its first material to be known. Otherwise the card is
        // hidden before anything is written, and keeps its earlier texts unseen until a later
        // fill.
        if (offer == null
            || race.ItemDesignData(offer.item_id) is not { } item
            || race.ItemDesignData(offer.material_id1) is not { } material)
        {
            entry.Root.SetActive(false);
            return;
        }

        double owned = ItemManager.GetItemAmount((uint)material.id);
        // Exactly enough will do: 5 owned of 5 enables the button, while 4 of 5 disables it and
        // picks the other text. The amount is read once per fill, so a change in what the player
        // owns shows only after the next SetItemInfo.
        bool isAffordable = owned >= offer.material_amount1;
        entry.Root.SetActive(true);
        entry.Slot.Show(ItemManager.CreateItemDetail((uint)item.id, (uint)offer.item_amount));
        entry.ItemName.Text = item.item_name;
        entry.Amount.Text = $"{offer.item_amount}";
        entry.UseItemIcon.SpriteName = material.item_icon;
        entry.UseItemName.Text = material.item_name;
        entry.ItemAmount.Text = DefString.Format(
            isAffordable ? TextId.ItemMaterialAtHand : TextId.ItemMaterialShort, owned, offer.material_amount1);
        entry.Btn.Enabled = isAffordable;
    }

    /// <summary>The card of one offer.</summary>
    public sealed class ItemObj
    {
        [Bind]
        public Node Root { get; private set; } = null!;

        [Bind]
        public UiItemSlot Slot { get; private set; } = null!;

        [Bind]
        public Label ItemName { get; private set; } = null!;

        [Bind]
        public Label Amount { get; private set; } = null!;

        [Bind]
        public Sprite UseItemIcon { get; private set; } = null!;

        [Bind]
        public Label UseItemName { get; private set; } = null!;

        /// <summary>How much of the material the player has, and how much is needed.</summary>
        [Bind]
        public Label ItemAmount { get; private set; } = null!;

        [Bind]
        public Button Btn { get; private set; } = null!;
    }
}
