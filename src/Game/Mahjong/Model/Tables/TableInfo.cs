namespace Game.Project.Data;

/// <summary>
/// A table that can be joined: its state on the server, and its design rows. A row is looked up on first use, and
/// again for as long as it is missing.
/// </summary>
public sealed class TableInfo(uint id)
{
    /// <summary>The table for players with little gold, and the only one with an upper limit.</summary>
    public const uint BeginnerId = 1;

    /// <summary>An answer of <see cref="CheckSighUpProperLimit"/>.</summary>
    public const int Allowed = 1;

    /// <inheritdoc cref="Allowed"/>
    public const int BelowLowerLimit = 2;

    /// <inheritdoc cref="Allowed"/>
    public const int AboveUpperLimit = 3;

    private const int CelebrityType = 2;

    private const int NoBound = 1;
    private const int LowerBound = 2;
    private const int UpperBound = 3;
    private const int BothBounds = 4;

    private const int CoinPrize = 1;
    private const int ItemPrize = 2;
    private const int RealPrize = 5;

    private GgPrizeItemDesignTable? _tablePrizeItemTable;

    public uint id { get; } = id;

    /// <summary>One of <see cref="MjDefine.TablesSignUpStatus"/>.</summary>
    public uint signUpStatus { get; set; }

    public uint signUpStartTime { get; set; }

    public uint signUpEndTime { get; set; }

    public uint tableStatTime { get; set; }

    public uint signUpPlayerCount { get; set; }

    public uint tableStatus { get; set; }

    public bool isCoolDown { get; set; }

    public uint coolDownTimer { get; set; }

    public GgTableDesignData? tableSetting => field ??= Row<GgTableDesignTable, GgTableDesignData>((int)id);

    public GgLimitDesignData? signUpLimitInfo =>
        field ??= Row<GgLimitDesignTable, GgLimitDesignData>(tableSetting?.gg_setting);

    public GgRulesDesignData? tableRulesInfo =>
        field ??= Row<GgRulesDesignTable, GgRulesDesignData>(tableSetting?.gg_rule);

    public GgPrizeDesignData? tablePrizeInfo =>
        field ??= Row<GgPrizeDesignTable, GgPrizeDesignData>(tableSetting?.gg_bonus);

    public StringGgZhDesignData? tableStringInfo =>
        field ??= Row<StringGgZhDesignTable, StringGgZhDesignData>(tableSetting?.gg_name);

    public TableRulesDesignData? boardRuleInfo =>
        field ??= Row<TableRulesDesignTable, TableRulesDesignData>(tableRulesInfo?.preliminary_tableRule);

    /// <summary>One of <see cref="MjDefine.TablesRuleType"/>.</summary>
    public int tableRuleType =>
        GameType is MjDefine.TablesType.NORMAL or MjDefine.TablesType.GUILD or MjDefine.TablesType.NORMAL_TIME
            ? MjDefine.TablesRuleType.NORMAL
            : MjDefine.TablesRuleType.GG;

    public bool isNormalGoldGame =>
        tableRuleType == MjDefine.TablesRuleType.NORMAL && CoinType == (int)MjDefine.CoinType.GOLD;

    /// <summary>Which bounds the table has: 1 none, 2 a lower, 3 an upper, 4 both.</summary>
    public int SignUpPropertyLimitStatus => (CoinType, LowerLimit, UpperLimit) switch
    {
        (0, _, _) or (_, 0, 0) => NoBound,
        (_, _, 0) => LowerBound,
        (_, 0, _) => UpperBound,
        _ => BothBounds,
    };

    /// <summary>The kind of the first prize, numbered by its worth; 0 for none.</summary>
    public int firstTablePrizeItemType => (tablePrizeInfo is { } prize ? GetTablePrizeItemInfo(prize.bonus_1) : null) switch
    {
        { real_prize: not 0 } => RealPrize,
        { minor_coin: not 0 } => CoinPrize,
        { vt_item: not 0 } => ItemPrize,
        _ => 0,
    };

    /// <summary>Whether the table opens only during a celebrity race.</summary>
    public bool IsCelebrityTable => tableSetting?.gg_type == CelebrityType;

    /// <summary>One of <see cref="MjDefine.TablesType"/>.</summary>
    public int GameType => tableRulesInfo?.game_type ?? MjDefine.TablesType.NORMAL;

    /// <summary>The money type of the limits; 0 for a table without limits.</summary>
    public int CoinType => signUpLimitInfo?.coin_type ?? 0;

    public int LowerLimit => signUpLimitInfo?.lower_property ?? 0;

    public int UpperLimit => signUpLimitInfo?.upper_property ?? 0;

    /// <summary>What the player has of the money that the limits are in.</summary>
    public float OwnAmount => CoinType == 0 ? 0 : (float)GameFunc.GetMoney((uint)CoinType);

    public GgPrizeItemDesignData? GetTablePrizeItemInfo(int bonusId)
    {
        _tablePrizeItemTable ??= DesignTableManager.Instance.GetDesignTable<GgPrizeItemDesignTable>();
        return _tablePrizeItemTable?.GetDesignData(bonusId);
    }

    /// <summary>Whether an amount may sign up. An amount equal to a bound may.</summary>
    public int CheckSighUpProperLimit(float ownAmount) => SignUpPropertyLimitStatus switch
    {
        UpperBound or BothBounds when ownAmount > UpperLimit => AboveUpperLimit,
        LowerBound or BothBounds when ownAmount < LowerLimit => BelowLowerLimit,
        _ => Allowed,
    };

    public int CheckShowTableInfoSort(float ownAmount) => CheckSighUpProperLimit(ownAmount) == Allowed ? 1 : 0;

    private static TRow? Row<TTable, TRow>(int? rowId)
        where TTable : DesignTable<TRow>
        where TRow : DesignData, new() =>
        rowId is { } key and not 0 ? DesignTableManager.Instance.GetDesignTable<TTable>()?.GetDesignData(key) : null;
}
