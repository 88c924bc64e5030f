/*
 * Makes the companion named in the reply the current one through RoleDataManager, unless the reply
 * carries a non-zero error.
 */
namespace OrvexStack;

/// <summary>The answer to choosing another companion.</summary>
public partial class ReplyRoleChange
{
    public override void Invoke(string p1)
    {
        var message = Json.ParseObject(p1);
        if (message.Int(RoleKey.Error) != 0)
            return;

        // The remainder turns an outfit id into its number: 20103 gives 3.
        RoleDataManager.ChangeCompanion(
            RoleRecord.In(message, message.Required(RoleKey.CurrentRole).ToInt()),
            message.Required(RoleKey.CurrentClothes).ToInt() % RoleData.OutfitIdFactor);
    }
}
