/*
 * Compares companions by a single key in ascending order, leaving direction and precedence to the
 * comparer that combines them.
 */
namespace Game.Project.Comparer;

/// <summary>The sort keys of companions.</summary>
public static class RoleSortFunc
{
    public static int RoleOwn(RoleInfo x, RoleInfo y) => x.isOwnRole.CompareTo(y.isOwnRole);

    public static int RoleUse(RoleInfo x, RoleInfo y) => x.isUseRole.CompareTo(y.isUseRole);

    /// <summary>
    /// A missing row gives null, which sorts before any number.
    /// </summary>
    public static int RoleListOrder(RoleInfo x, RoleInfo y) =>
        Nullable.Compare(x.roleDesignInfo?.listOrder, y.roleDesignInfo?.listOrder);
}
