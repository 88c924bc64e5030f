namespace House.Mahjong;

/// <summary>What a win scores for besides its tiles.</summary>
[Flags]
public enum Circumstances
{
    None = 0,
    SelfDrawn = 1,
    Dealer = 2,
    Ready = 4,
    ReadyAtOnce = 8,
    RobbedKong = 16,
    Replacement = 32,
    LastTile = 64,

    /// <summary>The winner has not discarded yet, and nobody has made a meld.</summary>
    FirstTurn = 128,
}
