/*
 * Takes purchases and refreshes from the click to the server's answer. Each is confirmed in a
 * message box and checked against the player's balance before its RPC goes out; a short balance
 * leads to a message or a deposit offer instead. _isAwaitingReply is set just before sending, and
 * the handlers that ListenToReplies attaches use it to tell a refusal from an ordinary list.
 */
namespace Game.Gui.Panel;

// Purchases and paid refreshes. Neither locks input.
public sealed partial class PanelStore
{
    /// <summary>
    /// True from sending a purchase or refresh until a handler sees its answer. A list that arrives
    /// in between is taken as a refusal.
    /// </summary>
    private bool _isAwaitingReply;

    private void AskToRefresh()
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_STORE_REFRESH_BTN);
        if (Store.GetRefreshCost() is not { } cost)
        {
            Log.Warn("error: did not find refresh cost data ");
            return;
        }

        Popups.CoinMessageBox.Show(
            DefString.GetString(TextId.ShopRefreshAsk), [new(DefString.Confirm, Refresh), new(DefString.Cancel)], cost);

        // Runs on confirmation, so the gold is checked as it stands then, while the cost is the
        // one read when the button was clicked and shown in the box.
        void Refresh()
        {
            if (PlayerData.Instance.Info.Gold < cost)
            {
                OfferDeposit(TracePointDesignTable.PANEL_STORE_REFRESH_SHOW_DEPOSIT_WHEN_NOT_ENOUGH_MONEY);
                return;
            }

            _isAwaitingReply = true;
            RpcSender.RefreshStore();
        }
    }

    /// <summary>
    /// The trace point is logged only if the player accepts the offer. Callers pass their own, so
    /// the log tells which shortage led to the deposit.
    /// </summary>
    private static void OfferDeposit(int tracePoint)
    {
        Popups.MsgBox.ShowWithLogId(
            TextId.GoldShortAsk,
            DefString.GetString(TextId.GoldShortAsk),
            [new(DefString.GetString(TextId.GoToDeposit), Deposit), new(DefString.Cancel)],
            null);

        void Deposit()
        {
            TracePointer.Instance.AddLog(tracePoint);
            DepositManager.Instance.RequestDeposit();
        }
    }

    private void ActionBtnOnClick(StoreData offer)
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_STORE_BUY_ITEM);
        if (CheckSpace("Store"))
            Ask(TextId.ShopBuyAsk, () => BuyStoreItem(offer));
    }

    private void BuyStoreItem(StoreData offer)
    {
        // A balance equal to the price is enough: at a price of 100, 100 goes on and 99 stops
        // here.
        if (GameFunc.GetMoney((uint)offer.sell_type) < offer.PriceToPay)
        {
            // Gold can be bought, bonus points cannot: a player short of them is only told so.
            if ($"{offer.sell_type}" == MoneyType.BONUS)
                Popups.MsgBox.Show(DefString.GetString(TextId.ShopBonusShort));
            else
                OfferDeposit(TracePointDesignTable.PANEL_STORE_BUY_SHOW_DEPOSIT_WHEN_NOT_ENOUGH_MONEY);

            return;
        }

        _isAwaitingReply = true;
        // The id is held as text and has to be a whole number within the range of uint, or Parse
        // throws.
        RpcSender.BuyStoreItem((uint)offer.store_id, uint.Parse(offer.id));
    }

    private void ListenToReplies()
    {
        Listen(Store.Event, StoreEventType.ReplyBuyStoreItem, OnBought);
        Listen(Store.Event, StoreEventType.ReplyLoadStore, _ => OnListArrived());
        Listen(Store.Event, StoreEventType.ReplyRefreshStore, _ => OnRefreshed());
        Listen(Store.Event, StoreEventType.ListUnreadable, _ => ShowIfRefused(ItemResultCode.Unreadable));
    }

    private void OnBought(StoreEvent reply)
    {
        // Cleared on success too, so that the next list is not announced as a refusal.
        _isAwaitingReply = false;
        // The second parameter of the reply is the offer's id, compared as text. Only the gold tab
        // is marked; on another tab the purchase is just confirmed by the message.
        var id = $"{reply.paramsList[1]}";
        if (_storeWndType == StoreWndType.GOLD && _storeDataList.Find(offer => offer.id == id) is { } bought)
        {
            // The views hold this same StoreData object, so the mark is all that ShowSoldOut needs
            // to find the offer sold.
            bought.buy = true;
            // Also the rows that the grid has copied for a taller window.
            foreach (var row in _grid.Node.GetAllInChildren<GridStoreItem>(includeInactive: true))
                row.ShowSoldOut();
        }

        Popups.MsgBox.ShowWithLogId(TextId.ShopBought, DefString.GetString(TextId.ShopBought));
    }

    private void OnRefreshed()
    {
        _isAwaitingReply = false;
        ShowCurrentStore();
    }

    // The server turns a purchase or a refresh down by sending the shops as they stand.
    private void OnListArrived()
    {
        ShowCurrentStore();
        // The flag is read before it is cleared below; a list that nobody waited for is shown
        // without a message.
        if (_isAwaitingReply)
            Popups.MsgBox.Show(DefString.GetString(TextId.ShopRefused));

        _isAwaitingReply = false;
    }
}
