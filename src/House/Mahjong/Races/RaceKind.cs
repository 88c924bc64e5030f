namespace House.Mahjong;

/// <summary>The "type" of a race row. Each kind has a lifetime record of its own.</summary>
public enum RaceKind
{
    Mahjong = 1,
    Celebrity = 2,
}
