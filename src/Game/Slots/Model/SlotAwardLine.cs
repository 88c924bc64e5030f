namespace Game.Project.Player;

/// <summary>An award record as the record screens show it, whichever game it is of.</summary>
public sealed record SlotAwardLine(int Machine, long Money, int TotalBet, string Nickname, int Timestamp);
