namespace OrvexStack;

/// <summary>An offer has been bought. The money and the item have come in messages of their own.</summary>
public partial class ReplyBuyStoreItem
{
    public override void Invoke(uint p1, uint p2) => PlayerData.Instance.StoreManager.Event.Dispatch(
        StoreEventType.ReplyBuyStoreItem, new StoreEvent { paramsList = [p1, p2] });
}
