namespace Game.Project.Data;

/// <summary>
/// The rows of a companion and of its outfits; none, without a warning, for an id that the tables lack.
/// </summary>
public static class RoleRows
{
    public static RoleZhDesignData? Of(int roleId) => Find<RoleZhDesignTable, RoleZhDesignData>(roleId);

    public static RoleClothesDesignData? Outfit(int outfitId) =>
        Find<RoleClothesDesignTable, RoleClothesDesignData>(outfitId);

    private static TRow? Find<TTable, TRow>(int id)
        where TTable : DesignTable<TRow>
        where TRow : DesignData, new() =>
        DesignTableManager.Instance.GetDesignTable<TTable>() is { } table
            && table.IsIDExist(id) ? table.GetDesignData(id) : null;
}
