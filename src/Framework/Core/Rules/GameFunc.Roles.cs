namespace Game.Core;

public static partial class GameFunc
{
    private const int FirstOutfit = 1;
    private const string IconAtlas = "icon_MM";

    /// <summary>The kinds of picture that a companion has.</summary>
    public enum RoleAtlasType
    {
        /// <summary>Half body, in the first outfit.</summary>
        HALF_FIRST,

        /// <summary>Half body, in any other outfit.</summary>
        HALF,
        INGAME_SIDE,
        INGAME_FACE,
        ICON,
    }

    public static RoleZhDesignData? GetRoleDesignData(int roleId) =>
        DesignTableManager.Instance.GetDesignTable<RoleZhDesignTable>()?.GetDesignData(roleId);

    public static RoleAtlasType GetRoleAtlasType(int clothesId, bool inGame, bool face)
    {
        if (inGame)
            return face ? RoleAtlasType.INGAME_FACE : RoleAtlasType.INGAME_SIDE;

        return clothesId == FirstOutfit ? RoleAtlasType.HALF_FIRST : RoleAtlasType.HALF;
    }

    /// <summary>Null for a half-body picture of a companion that has no atlas row.</summary>
    public static string? GetAtlasName(RoleAtlasType type, int roleId, int clothesId) => type switch
    {
        RoleAtlasType.HALF_FIRST => GetRoleAtlasData(roleId)?.mm_half_first,
        RoleAtlasType.HALF => GetRoleAtlasData(roleId)?.mm_half,
        RoleAtlasType.INGAME_SIDE => $"mm_side_{roleId}_{clothesId}",
        RoleAtlasType.INGAME_FACE => $"mm_face_{roleId}_{clothesId}",
        _ => IconAtlas,
    };

    public static string GetSpriteName(RoleAtlasType type, int roleId, int clothesId, bool face, int emotion) => type switch
    {
        RoleAtlasType.HALF_FIRST or RoleAtlasType.HALF => $"MM_half_{roleId}_{clothesId}",
        RoleAtlasType.ICON => emotion == 1 ? $"icon_MM_{roleId}_2" : $"icon_MM_{roleId}",
        _ => $"{(face ? "face" : "side")}_{roleId}_{clothesId}_{emotion}",
    };

    /// <summary>The atlas with the half-body picture of the player's current companion and outfit.</summary>
    public static string GetNowMMAtlasName()
    {
        var role = PlayerData.Instance.Provider<IPlayerCompanion>();
        var type = GetRoleAtlasType(role.ClothNo, inGame: false, face: false);
        return GetAtlasName(type, role.CharNo, role.ClothNo) ?? ReplacementAtlas;
    }

    private static RoleAtlasDesignData? GetRoleAtlasData(int roleId) =>
        DesignTableManager.Instance.GetDesignTable<RoleAtlasDesignTable>()?.GetDesignData(roleId);
}
