namespace House.Players;

/// <summary>A player's bank credit is about to be sent to them; the bank fills it in.</summary>
public sealed record DescribingCredit(Player Player)
{
    public uint Type { get; set; }

    public uint AsPayer { get; set; }

    public uint AsPayee { get; set; }
}
