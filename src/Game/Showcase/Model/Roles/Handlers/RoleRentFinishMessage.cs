namespace OrvexStack;

/// <summary>A rented companion's time is up; if it was the current one, the message names its successor.</summary>
public partial class RoleRentFinishMessage
{
    public override void Invoke(string p1)
    {
        var message = Json.ParseObject(p1);
        if (message.Int(RoleKey.Error) != 0)
            return;

        var rented = RoleRecord.In(message, message.Required(RoleKey.RoleId).ToInt());
        var successor = RoleRecord.In(message, message.Int(RoleKey.CurrentRole));
        int outfit = message.Int(RoleKey.CurrentClothes) % RoleData.OutfitIdFactor;

        RoleDataManager.ModifyRoleList(rented);
        if (successor.RoleId != 0 && outfit != 0)
            RoleDataManager.ChangeCompanion(successor, outfit);
    }
}
