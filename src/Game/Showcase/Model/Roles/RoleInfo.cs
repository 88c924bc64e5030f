namespace Game.Project.Data;

/// <summary>One row of a list of companions, owned or not.</summary>
public sealed class RoleInfo(int roleId)
{
    public int id { get; } = roleId;

    public RoleZhDesignData? roleDesignInfo => field ??= GameFunc.GetRoleDesignData(id);

    public bool isUseRole => PlayerData.Instance.Role.CharNo == id;

    public bool isOwnRole => RoleDataManager.CheckRoleDataExist(id);
}
