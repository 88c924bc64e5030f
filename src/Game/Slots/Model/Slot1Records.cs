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

/// <summary>A jackpot won by anyone, or one of the player's own wins, whose nickname is then its label.</summary>
public sealed partial class slot1_award_record_data
{
    public string nickname = "";
    public int machineID;
    public int totalBet;
    public long money;
    public int timestamp;
}

/// <summary>The machine kept for the player, until its end in server seconds.</summary>
public sealed class slot1_keeping_data
{
    public int machineID;
    public long endTime;
}

/// <summary>Free spins still to come, their bet, and what they have won so far.</summary>
public sealed class slot1_scatter_data
{
    public int bet;
    public int count;
    public long winMoney;
}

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

/// <summary>A spin ticket in use: its item, bet, lines and the spins left.</summary>
public sealed class ticket_data
{
    public int itemId;
    public int bet;
    public int betLine;
    public int spinTimes;
    public long winMoney;

    public ItemDetail? ItemDetail => ItemManager.CreateItemDetail((uint)itemId, 1);
}
