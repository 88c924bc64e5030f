namespace Game.Project.Player.Ranking;

/// <summary>What a ranking reply may change.</summary>
[Flags]
internal enum RankingSections
{
    /// <summary>Each type's best player and latest table row.</summary>
    Leaders = 1,

    /// <summary>Each type's history, and the period records.</summary>
    Periods = 2,

    /// <summary>One period's rows, with the player's rank and score.</summary>
    Board = 4,

    NextScore = 8,
    All = Leaders | Periods | Board | NextScore,
}
