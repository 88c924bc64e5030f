namespace Game.Project.Player;

/// <summary>The player's lifetime figures in the mahjong races.</summary>
public sealed class MahjongKingRecord : RaceRecord;
