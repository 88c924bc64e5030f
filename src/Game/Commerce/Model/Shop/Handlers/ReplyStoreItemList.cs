/*
 * Reads both shop texts before either shop is touched, so an unreadable one leaves both as they
 * were and only ListUnreadable is dispatched.
 */
namespace OrvexStack;

/// <summary>The gold shop, the bonus shop, the refresh count and the two reset times.</summary>
public partial class ReplyStoreItemList
{
    public override void Invoke(string p1, string p2, uint p3, uint p4, uint p5)
    {
        var store = PlayerData.Instance.StoreManager;
        if (!ServerReply.TryRead(nameof(ReplyStoreItemList), Read, out var shops))
        {
            store.Event.Dispatch(StoreEventType.ListUnreadable);
            return;
        }

        // BONUS is restocked last and so stays the shop that later list operations work on.
        store.Restock(StoreType.GOLD, shops.Gold);
        store.Restock(StoreType.BONUS, shops.Bonus);
        store.FinishList(StoreEventType.ReplyLoadStore, p3, p4, p5);

        (List<StoreData> Gold, List<StoreData> Bonus) Read() => (StoreData.ReadList(p1), StoreData.ReadList(p2));
    }
}
