namespace OrvexStack;

/// <summary>Some companions have changed or are new.</summary>
public partial class UpdateRoleInfo
{
    public override void Invoke(string p1) =>
        RoleRecord.AllIn(Json.ParseObject(p1)).ForEach(RoleDataManager.ModifyRoleList);
}
