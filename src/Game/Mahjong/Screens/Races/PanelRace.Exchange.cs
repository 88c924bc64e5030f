/*
 * Carries an exchange from the click on an offer to the item popup. ExchangeItem checks the offer,
 * the materials and the backpack's room, then asks the player; on consent Send locks input and
 * sends the request. The reply reaches OnExchanged through the listener set in OnPanelEnable. The
 * locks under ExchangeKey are held from Send until a refusal or FinishExchange, so each way
 * through OnExchanged has to end in an unlock.
 */
namespace Game.Gui.Panel;

// Trading race materials for items, by the backpack's crafting.
public sealed partial class PanelRace
{
    private const string ExchangeKey = "RoleItemPopup";
    private const LockScope ExchangeLocks = LockScope.UI | LockScope.SystemUI;

    /// <summary>Shows what an exchange gave, beside the companion.</summary>
    [Bind] private UiPhotoItempopup _uiPhotoItempopup = null!;

    /// <summary>
    /// Noted when the expansion is offered, so that OnExpanded can still pass on the size from
    /// before it.
    /// </summary>
    private uint _oldCapacity;

    private static BackpackData Backpack => PlayerData.Instance.Backpack;

    private static PopupManager Popups => SceneGlobal.Instance.PopupWndMgr;

    public void ExchangeItem(int index)
    {
        if (Race.Current?.GetOffer(index) is not { } offer)
            return;

        var trace = TracePointer.Instance;
        trace.AddLog(TracePointDesignTable.PANEL_RACE_EXCHANGE_ITEM_BTN, $"{offer.item_id}");
        if (!ItemManager.IsEnoughToDeleteItem((uint)offer.material_id1, (uint)offer.material_amount1))
        {
            trace.AddLog(TracePointDesignTable.PANEL_RACE_EXCHANGE_ITEM_MATERIAL_NOT_ENOUGH, $"{offer.material_id1}");
            return;
        }

        // The exchange ends here even if the player expands the backpack: OnExpanded only shows
        // the expansion, and the offer has to be chosen again.
        if (!Backpack.IsSpaceEnough)
        {
            _oldCapacity = Backpack.Capacity;
            Popups.ExpandAsk.Show(
                DefString.GetString(TextId.BackpackFullAsk), DefString.GetString(TextId.GoldShortAsk), "Race", null, null);
            return;
        }

        List<PopupBtnData> buttons = [new(DefString.Confirm, Send), new(DefString.Cancel)];
        Popups.MsgBox.ShowWithLogId(TextId.RaceExchangeAsk, DefString.GetString(TextId.RaceExchangeAsk), buttons, null);

        void Send()
        {
            // Locked only on consent, so cancelling leaves nothing to release, and before the
            // request goes out, so the lock is in place when the reply comes.
            ExchangeLocks.Lock(ExchangeKey);
            RpcSender.ItemComposite((uint)offer.id);
        }
    }

    private static void ShowRefusal(uint code) => Popups.MsgBox.Show($"Error:{code}");

    private void OnExpanded(BackpackEvent reply) => BackpackRoom.ShowExpansion(reply.Code, _oldCapacity, reply.paramsList[1]);

    private void OnExchanged(BackpackEvent reply)
    {
        if (reply.Code != ItemResultCode.Success)
        {
            ShowRefusal(reply.Code);
            ExchangeLocks.Unlock(ExchangeKey);
            return;
        }

        uint itemId = (uint)reply.paramsList[1]!;
        if (ItemManager.CreateKnownItem(itemId, (uint)reply.paramsList[2]!) is { } item)
        {
            _uiPhotoItempopup.SetItemInfo(item);
            // FinishExchange waits for the popup to be hidden, so input stays locked while the
            // item is on show.
            _uiPhotoItempopup.ShowItemPopup(() => _uiPhotoItempopup.HideItemPopup(FinishExchange));
        }
        else
        {
            // With no item there is no popup whose closing could release the locks.
            FinishExchange();
        }

        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_RACE_EXCHANGE_ITEM_SUCCESS_BTN, $"{itemId}");
    }

    private void FinishExchange()
    {
        ShowExchange(Race.RaceId);
        ExchangeLocks.Unlock(ExchangeKey);
    }
}
