namespace House.Mahjong;

/// <summary>A player who has come back is about to get the table's snapshot; features add what they keep.</summary>
public sealed record DescribingTable(MahjongTable Table, Player Player, JsonObject Snapshot);
