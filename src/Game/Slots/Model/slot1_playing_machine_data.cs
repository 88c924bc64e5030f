namespace Game.Project.Player;

/// <summary>The statistics and keep times of the machine in play.</summary>
public sealed class slot1_playing_machine_data
{
    public int jp1Count;
    public int jp2Count;
    public int bounsCount;
    public int winRate;
    public int sysKeepTime;
    public int vipKeepTime;
    public int vipLevel;
}
