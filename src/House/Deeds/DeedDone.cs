namespace House.Deeds;

/// <summary>A player, who may be a computer player, has done something that counts.</summary>
public sealed record DeedDone(Player Player, Deed Deed, long Amount = 1);
