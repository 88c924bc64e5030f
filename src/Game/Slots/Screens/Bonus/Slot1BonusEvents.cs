namespace Game.Gui.Panel;

/// <summary>A step of the Hand Game, on its panel's own dispatcher.</summary>
public sealed class Slot1Bonus1Event : ParamsEvent
{
    public Slot1Bonus1Event()
    {
    }

    public Slot1Bonus1Event(object?[] arguments) => paramsList = arguments;
}

/// <summary>The steps of the Hand Game.</summary>
public static class Slot1Bonus1EventType
{
    public const int Prepare = 0;
    public const int NewRound = 1;
    public const int StartRound = 2;
    public const int RoundResult = 3;
    public const int TotalResult = 4;
    public const int MMChange = 5;
    public const int MMTalk = 6;
}

/// <summary>A step of the Lucky Doors, on its panel's own dispatcher.</summary>
public sealed class Slot1Bonus2Event : ParamsEvent
{
    public Slot1Bonus2Event()
    {
    }

    public Slot1Bonus2Event(object?[] arguments) => paramsList = arguments;
}

/// <summary>The steps of the Lucky Doors.</summary>
public static class Slot1Bonus2EventType
{
    public const int Prepare = 0;
    public const int NewRound = 1;
    public const int StartRound = 2;
    public const int RoundResult = 3;
    public const int TotalResult = 4;
}
