namespace OrvexStack;

/// <summary>The gold shop after a refresh, the refresh count and the two reset times.</summary>
public partial class ReplyRefreshStore
{
    public override void Invoke(string p1, uint p2, uint p3, uint p4)
    {
        var store = PlayerData.Instance.StoreManager;
        if (!ServerReply.TryRead(nameof(ReplyRefreshStore), () => StoreData.ReadList(p1), out var offers))
        {
            store.Event.Dispatch(StoreEventType.ListUnreadable);
            return;
        }

        store.Restock(StoreType.GOLD, offers);
        store.FinishList(StoreEventType.ReplyRefreshStore, p2, p3, p4);
    }
}
