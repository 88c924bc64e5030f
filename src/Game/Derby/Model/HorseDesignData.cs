namespace Game.Project.Player;

/// <summary>One horse's form, each a level from 1 to 3, and its name.</summary>
public sealed class HorseDesignData
{
    public int speed { get; set; }

    public int sprint { get; set; }

    public int curve { get; set; }

    public int breakout { get; set; }

    public int startrun { get; set; }

    public string namech { get; set; } = "";
}
