/*
 * Sends the backpack's requests to sell, use, craft and reload recipes, and shows what comes back.
 * Request locks input under ITEM_RPC before it sends, and ListenReply unlocks it before it hands
 * the reply to its handler. Handlers show a refusal's code, or refresh the page and present the
 * result.
 */
namespace Game.Gui.Panel;

// The requests and their replies. A reply names no request, so input is locked from the one to the other.
public sealed partial class PanelItem
{
    private static void Request(Action send)
    {
        LockManager.Instance.LockAll(LockKey.ITEM_RPC);
        send();
    }

    private void Sell(ItemDetail stack)
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_ITEM_SELL_ACTION, $"{stack.Id}");
        // A single item needs only a yes or no; a larger stack asks for the amount. Ask wraps its
        // action in WhileShown itself, but the amount popup has to be given a wrapped one.
        if (stack.Amount == 1)
            Ask(TextId.ItemSellOneAsk, () => Send(1));
        else
            Popups.AmountPick.Show(stack, DefString.Confirm, DefString.Cancel, WhileShown<uint>(Send), null);

        void Send(uint amount) => Request(() => RpcSender.ItemSell(stack.Id, amount));
    }

    private void Use(ItemDetail stack)
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_ITEM_USE_ACTION, $"{stack.Id}");
        // When the backpack is full, CheckSpace itself offers more room and nothing is sent.
        if (CheckSpace("ItemUse"))
            Request(() => RpcSender.ItemUse(stack.Id));
    }

    private void Mix(ItemCompositeData recipe)
    {
        if (!recipe.HasAllMaterials())
            return;

        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_ITEM_MIX_ACTION, $"{recipe.ID}");
        // A recipe that ends at this very moment can still be crafted; one past its end only
        // offers to load the list again.
        if (recipe.EndTimeStamp < GameTime.instance.GetAdjustTime())
        {
            var reload = new PopupBtnData(DefString.Confirm, WhileShown(() => Request(RpcSender.ItemCompositeList)));
            Popups.MsgBox.ShowWithLogId(
                TextId.ItemRecipeExpired, DefString.GetString(TextId.ItemRecipeExpired), [reload], null);
        }
        else if (CheckSpace("ItemMix"))
        {
            Ask(TextId.ItemCraftAsk, () => Request(() => RpcSender.ItemComposite(recipe.ID)));
        }
    }

    private void Expand()
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_ITEM_EXPAND_BTN);
        OfferExpansion(TextId.BackpackExpandAsk, "ItemExpand");
    }

    private void ListenToReplies()
    {
        ListenReply(BackpackEventType.ReplyItemList, _ => Refresh());
        ListenReply(BackpackEventType.RecipeListFailed, reply => ShowIfRefused(reply.Code));
        ListenReply(BackpackEventType.ReplyItemSell, OnSold);
        ListenReply(BackpackEventType.ReplyItemUse, OnUsed);
        ListenReply(BackpackEventType.ReplyItemComposite, OnCrafted);
        // ItemScreenPanel listens to the same event and shows the outcome, so only the space
        // display is updated here.
        ListenReply(BackpackEventType.ReplyBackpackExtends, _ => ShowSpaceInfo());
    }

    private void ListenReply(int eventType, Action<BackpackEvent> handler) => Listen(Backpack.Event, eventType, reply =>
    {
        // Unlocked before the handler runs, so that a handler which returns early on a refusal
        // does not leave input locked.
        LockManager.Instance.UnlockAll(LockKey.ITEM_RPC);
        handler(reply);
    });

    private void OnSold(BackpackEvent reply)
    {
        if (ShowIfRefused(reply.Code))
            return;

        Refresh();
        // The value is unboxed, so it has to arrive as a uint; another number type would throw.
        Popups.CoinMessageBox.ShowWithoutDownGold(
            DefString.GetString(TextId.ItemSold), [new(DefString.Confirm)], (uint)reply.paramsList[2]!);
    }

    private void OnUsed(BackpackEvent reply)
    {
        // The patterns check the number and types of the parameters as well as the code. A reply
        // that fits neither goes to ShowIfRefused, which stays silent on a success.
        switch (reply.paramsList)
        {
            case [ItemResultCode.Success, _, List<ItemDetail> received]:
                Refresh();
                Popups.GetItem.ShowReceived(received);
                break;
            case [ItemResultCode.NotUsableNow, ItemDetail item]:
                Popups.MsgBox.ShowWithScrollBar(QueryData.Of(DefString.Format(TextId.ItemNotUsableNow, item.Name), []));
                break;
            default:
                ShowIfRefused(reply.Code);
                break;
        }
    }

    private void OnCrafted(BackpackEvent reply)
    {
        if (ShowIfRefused(reply.Code))
            return;

        Refresh();
        // The page is refreshed even if the id is not a known item; only the popup is then left
        // out.
        if (ItemManager.CreateKnownItem((uint)reply.paramsList[1]!, (uint)reply.paramsList[2]!) is { } crafted)
            Popups.GetOneItem.Show(crafted, DefString.GetString(TextId.ItemCrafted), null);
    }
}
