namespace Game.Gui.Panel;

/// <summary>The sheets of the race window.</summary>
public enum RaceWndType
{
    NONE,
    RACE,
    RANK,
    RECORD,
    EXCHANGE,
    DESCRIPTION,
}
