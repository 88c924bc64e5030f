namespace Game.Project.Player;

/// <summary>A machine of the first game's lobby, as a page of the machine list brings it.</summary>
public sealed partial class slot1_machine_data
{
    public int id;
    public string nickName = "";
    public int bonusCount;
    public int winRate;
    public int jp1Count;
    public int jp2Count;
    public int state;
}
