namespace Game.Project.Data;

/// <summary>Lists of companions, made afresh from the role table.</summary>
public static class RoleFormDatas
{
    private static readonly RoleComparer ListOrder = new(
        new(RoleSortFunc.RoleOwn, OrderType.DESC),
        new(RoleSortFunc.RoleUse, OrderType.DESC),
        new(RoleSortFunc.RoleListOrder, OrderType.ASC));

    /// <summary>The public roles, by id.</summary>
    public static List<RoleInfo> AllRoleList() => PublicRoles(_ => true);

    /// <summary>The owned roles that are not hidden, by id.</summary>
    public static List<RoleInfo> RoleHaveList() =>
    [
        .. PlayerData.Instance.Role.RoleLists
            .Select(owned => new RoleInfo(owned.RoleId))
            .Where(role => role.roleDesignInfo is { is_public: not 0 }),
    ];

    /// <summary>The roles that pass a filter, in display order.</summary>
    public static List<RoleInfo> GetRoleCategory(RoleCategory category) => GetRoleInfoBySort(category switch
    {
        RoleCategory.All => AllRoleList(),
        RoleCategory.Featured => PublicRoles(row => row.Category3 > 0),
        RoleCategory.Owned => RoleHaveList(),
        RoleCategory.NotOwned => PublicRoles(row => !RoleDataManager.CheckRoleDataExist(row.id)),
        RoleCategory.Lucky => PublicRoles(row => row.Category4 > 0),
        RoleCategory.Clever => PublicRoles(row => row.Category6 > 0),
        RoleCategory.Bold => PublicRoles(row => row.Category7 > 0),
        RoleCategory.Gentle => PublicRoles(row => row.Category5 > 0),
        _ => [],
    });

    /// <summary>A copy with the owned roles first, the current one before them, and each group in list order.</summary>
    public static List<RoleInfo> GetRoleInfoBySort(List<RoleInfo> list) => [.. list.Order(ListOrder)];

    private static List<RoleInfo> PublicRoles(Func<RoleZhDesignData, bool> passes)
    {
        var rows = DesignTableManager.Instance.GetDesignTable<RoleZhDesignTable>()?.Rows ?? [];
        return [.. rows.Where(row => row.is_public is 1 or 2 && passes(row)).Select(row => new RoleInfo(row.id))];
    }
}
