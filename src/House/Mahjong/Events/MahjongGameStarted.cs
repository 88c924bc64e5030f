namespace House.Mahjong;

/// <summary>Four players have sat down; the first deal follows.</summary>
public sealed record MahjongGameStarted(MahjongTable Table);
