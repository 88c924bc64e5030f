namespace House.Mahjong;

/// <summary>What a table is busy with.</summary>
public enum TableStage
{
    /// <summary>The clients show the deal.</summary>
    Opening,
    ChangingCards,
    Playing,

    /// <summary>A win is announced.</summary>
    Won,

    /// <summary>The hands lie open.</summary>
    Revealed,
    RoundResult,
    FinalResult,
    Closed,
}
