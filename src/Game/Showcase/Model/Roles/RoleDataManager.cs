namespace Game.Project.Player;

/// <summary>Queries and changes of the owned companions. Outfits are named by their number, 1 to 8.</summary>
public static class RoleDataManager
{
    private static List<RoleListDatas> Roles => PlayerData.Instance.Role.RoleLists;

    public static RoleListDatas? GetRoleData(int roleId) => Roles.Find(role => role.RoleId == roleId);

    public static OrderedDictionary<string, ClothStatus>? GetRoleClothes(int roleId) => GetRoleData(roleId)?.Clothes;

    public static bool CheckRoleDataExist(int roleId) => GetRoleData(roleId) != null;

    public static bool CheckRoleClothesExist(int roleId, int clothId) => GetCloth(roleId, clothId) != null;

    /// <summary>The first outfit that is marked as in use; 0 when there is none.</summary>
    public static int GetRoleUsingCloth(int roleId) =>
        GetRoleClothes(roleId)?
            .Where(outfit => outfit.Value.useState == ClothStatus.InUse)
            .Select(outfit => int.Parse(outfit.Key))
            .FirstOrDefault()
        ?? 0;

    /// <summary>Makes an outfit the only one in use, adding it if need be. Does nothing for a role not owned.</summary>
    public static void ChangeClothUseState(int roleId, int clothId)
    {
        if (GetRoleClothes(roleId) is not { } clothes)
            return;

        string worn = clothId.ToString();
        clothes.TryAdd(worn, new ClothStatus());
        foreach (var (number, status) in clothes)
            status.useState = number == worn ? ClothStatus.InUse : 0;
    }

    /// <summary>Updates a role from the server's record of it, or adds it.</summary>
    public static void ModifyRoleList(int roleId, JsonNode? record) => ModifyRoleList(new RoleRecord(roleId, record));

    public static void SortRoleList() => Roles.Sort((x, y) => x.RoleId.CompareTo(y.RoleId));

    public static void DestroyRoleList() => Roles.Clear();

    public static bool GetRoleIsNew(int roleId) => GetRoleData(roleId)?.IsNewRole ?? false;

    public static void SetRoleIsNew(int roleId, bool isNew) => GetRoleData(roleId)?.IsNewRole = isNew;

    public static bool GetClothIsNew(int roleId, int clothId) => GetCloth(roleId, clothId)?.isNew ?? false;

    public static void SetClothIsNew(int roleId, int clothId, bool isNew) => GetCloth(roleId, clothId)?.isNew = isNew;

    internal static void ModifyRoleList(RoleRecord record)
    {
        if (GetRoleData(record.RoleId) is { } owned)
        {
            ModifyListProperty(owned, record);
            return;
        }

        var role = new RoleListDatas(record.RoleId);
        CopyProperties(role, record);
        Roles.Add(role);
        SortRoleList();
    }

    /// <summary>Makes the record's role the current companion, in that outfit.</summary>
    internal static void ChangeCompanion(RoleRecord record, int clothId)
    {
        ModifyRoleList(record);
        ChangeClothUseState(record.RoleId, clothId);
        PlayerData.Instance.Role.CharNo = record.RoleId;
        PlayerData.Instance.Role.ClothNo = clothId;
    }

    private static ClothStatus? GetCloth(int roleId, int clothId) =>
        GetRoleClothes(roleId)?.GetValueOrDefault(clothId.ToString());

    private static void ModifyListProperty(RoleListDatas role, RoleRecord record)
    {
        CopyProperties(role, record);

        // A partial outfit map may leave two outfits in use; the older one stays on.
        if (record.Clothes.Count > 0 && GetRoleUsingCloth(role.RoleId) is not 0 and var worn)
            ChangeClothUseState(role.RoleId, worn);

        if (record.Wear is { } chosen)
            ChangeClothUseState(role.RoleId, chosen);
    }

    private static void CopyProperties(RoleListDatas role, RoleRecord record)
    {
        role.OwnState = record.OwnState ?? role.OwnState;
        role.RentTime = record.RentTime ?? role.RentTime;
        role.IsNewRole = record.IsNewRole ?? role.IsNewRole;
        foreach (var (number, status) in record.Clothes)
            role.Clothes[number.ToString()] = status;
    }
}
