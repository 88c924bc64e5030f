namespace Game.Project.Player;

/// <summary>A jackpot won by anyone, or one of the player's own wins, whose nickname is then its label.</summary>
public sealed partial class slot1_award_record_data
{
    public string nickname = "";
    public int machineID;
    public int totalBet;
    public long money;
    public int timestamp;
}
