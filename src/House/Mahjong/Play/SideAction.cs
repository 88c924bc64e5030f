namespace House.Mahjong;

/// <summary>The requests at a table that move no tile.</summary>
internal enum SideAction : uint
{
    Continue = 3,
    AutoPlayOn = 11,
    AutoPlayOff = 12,
    ChangeCard = 13,
    KeepCards = 14,
}
