namespace House.Mahjong;

/// <summary>What a player can do. The numbers are those on the wire.</summary>
public enum MoveKind : uint
{
    Chow = 1,
    Pong = 2,
    ExposedKong = 3,
    ConcealedKong = 4,
    Ready = 5,
    Win = 6,
    AddedKong = 7,
    Discard = 8,
    Pass = 9,
}
