namespace OrvexStack;

/// <summary>The answer to unlocking an outfit with stamps.</summary>
public partial class ReplyRoleExchangeClothes
{
    public override void Invoke(string p1)
    {
        var store = PlayerData.Instance.Role;
        try
        {
            Apply(store, Json.ParseObject(p1));
        }
        finally
        {
            // Input stays locked until this event, so even a malformed answer raises it.
            store.Event.Dispatch(RoleEventType.ExchangeAnswered);
        }
    }

    private static void Apply(RoleData store, JsonObject message)
    {
        foreach (var (key, value) in message)
        {
            if (key == RoleKey.Error)
            {
                SceneGlobal.Instance.PopupWndMgr.MsgBox.Show($"Exchange Clothes Error : {value.ToText()}");
                return;
            }

            if (key == RoleKey.Roles)
                store.ReplaceStamps(value.ToObject());
        }
    }
}
