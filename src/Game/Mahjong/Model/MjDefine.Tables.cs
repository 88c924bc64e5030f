namespace Game.Project.Definition;

/// <summary>The numbers of the table lists and of signing up.</summary>
public static partial class MjDefine
{
    /// <summary>The currencies of a tournament's prizes. A table's limits use <see cref="MoneyType"/> instead.</summary>
    public enum CoinType
    {
        FREE = 0,
        GOLD = 1,
        SILVER = 2,
        ZEBUCOIN = 3,
        FUNCOIN = 4,
        AMBRE = 5,
        NTD = 6,
        LOTTERY_TICKET = 7,
        POPULAR = 8,
    }

    /// <summary>Whether the player has signed up for a table.</summary>
    public static class TablesSignUpStatus
    {
        public const uint TABLES_STATUS_SIGN_UP = 0;
        public const uint TABLES_STATUS_HAS_SIGNED_UP = 1;
    }

    /// <summary>The values of a table's "game_type".</summary>
    public static class TablesType
    {
        public const int NORMAL = 0;
        public const int PROMOTION = 1;
        public const int ELIMINATE = 2;
        public const int GUILD = 3;
        public const int NORMAL_TIME = 4;
    }

    /// <summary>An ordinary table, or one of a tournament.</summary>
    public static class TablesRuleType
    {
        public const int NORMAL = 0;
        public const int GG = 1;
    }
}
