namespace Game.Gui.Panel;

/// <summary>The steps of the Lucky Doors.</summary>
public static class Slot1Bonus2EventType
{
    public const int Prepare = 0;
    public const int NewRound = 1;
    public const int StartRound = 2;
    public const int RoundResult = 3;
    public const int TotalResult = 4;
}
