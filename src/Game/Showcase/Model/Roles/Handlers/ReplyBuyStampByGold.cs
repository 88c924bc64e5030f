namespace OrvexStack;

/// <summary>The answer to buying the stamps that the next outfit still needs.</summary>
public partial class ReplyBuyStampByGold
{
    public override void Invoke(uint code, string jsonStampInfo)
    {
        if (code is NotEnoughGold or WrongPrice or NotForSale)
            DebugTracer.Error(DebugTracer.KEY_ERROR, "reply get stamp by gold error : {0}", code);
        if (code != 0)
            return;

        var store = PlayerData.Instance.Role;
        store.ReplaceStamps(Json.ParseObject(jsonStampInfo));
        store.Event.Dispatch(RoleEventType.StampsBought);
    }
}
