/*
 * Copies the stamp records under the reply's roles key into RoleData, then raises StampsRefreshed.
 */
namespace OrvexStack;

/// <summary>The stamps that the player holds.</summary>
public partial class ReplyRoleStamp
{
    public override void Invoke(string p1)
    {
        var store = PlayerData.Instance.Role;
        store.ReplaceStamps(Json.ParseObject(p1).Object(RoleKey.Roles));
        store.Event.Dispatch(RoleEventType.StampsRefreshed);
    }
}
