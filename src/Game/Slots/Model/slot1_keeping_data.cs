namespace Game.Project.Player;

/// <summary>The machine kept for the player, until its end in server seconds.</summary>
public sealed class slot1_keeping_data
{
    public int machineID;
    public long endTime;
}
