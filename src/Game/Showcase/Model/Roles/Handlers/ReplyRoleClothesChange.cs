/*
 * Stores the outfit chosen for the current companion, marks it as the only one in use, then raises
 * ClothesChanged, unless the reply reports an error.
 */
namespace OrvexStack;

/// <summary>The answer to choosing an outfit for the current companion.</summary>
public partial class ReplyRoleClothesChange
{
    public override void Invoke(string p1)
    {
        var message = Json.ParseObject(p1);
        if (message.Int(RoleKey.Error) != 0)
            return;

        var store = PlayerData.Instance.Role;
        store.ClothNo = message.Required(RoleKey.ClothesId).ToInt() % RoleData.OutfitIdFactor;
        // Relies on the ClothNo just set, and does nothing if the role is not owned.
        RoleDataManager.ChangeClothUseState(store.CharNo, store.ClothNo);
        store.Event.Dispatch(RoleEventType.ClothesChanged);
    }
}
