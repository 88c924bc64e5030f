namespace Game.Gui.Component;

/// <summary>How the lobby and the lists describe a table. A missing design row gives an empty text.</summary>
public static class TableTexts
{
    /// <summary>The stakes and the length of a game.</summary>
    public static string Terms(TableInfo table)
    {
        if (table.boardRuleInfo is not { } rules)
            return "";

        string stakes = DefString.Format(TextId.TableStakes, rules.bet, rules.tai);
        string unit = DefString.GetString(rules.round_type != 0 ? TextId.TableWindRounds : TextId.TableHands);
        return $"{stakes} {DefString.Format(TextId.TableLength, rules.round, unit)}";
    }

    /// <summary>The money that the table admits.</summary>
    public static string Limits(TableInfo table) => (table.CoinType, table.UpperLimit) switch
    {
        (0, _) => DefString.GetString(TextId.TableOpenToAll),
        (_, 0) => DefString.Format(TextId.TableLimitFrom, table.LowerLimit),
        _ => DefString.Format(TextId.TableLimitRange, table.LowerLimit, table.UpperLimit),
    };
}
