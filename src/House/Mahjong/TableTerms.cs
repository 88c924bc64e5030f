namespace House.Mahjong;

/// <summary>One entry of the table list: who may sit down, the stakes and the length of a game.</summary>
public sealed class TableTerms
{
    private const int RaceOnlyType = 2;
    private const int ChangeCardRule = 1;
    private const int HintsRule = 2;

    private readonly GgTableRow _table;
    private readonly GgLimitRow _limit;

    public TableTerms(DesignTables tables, GgTableRow table)
    {
        _table = table;
        _limit = tables.GgLimit[table.GgSetting];
        Rules = tables.TableRules[tables.GgRules[table.GgRule].PreliminaryTableRule];
    }

    public int Id => _table.Id;

    public TableRulesRow Rules { get; }

    public long LeastGold => _limit.LowerProperty;

    public bool IsForRacesOnly => _table.GgType == RaceOnlyType;

    public bool HasChangeCard => (Rules.SpacialRule & ChangeCardRule) != 0;

    public bool GivesHints => (Rules.SpacialRule & HintsRule) != 0;

    public bool Admits(long gold) => gold >= LeastGold && (_limit.UpperProperty == 0 || gold <= _limit.UpperProperty);

    /// <summary>Whether the game has reached its length before this deal.</summary>
    public bool EndsBefore(Deal deal) => (Rules.RoundType == 0 ? deal.HandsPlayed : deal.WindRoundsPlayed) >= Rules.Round;
}
