namespace Game.Project.Data;

/// <summary>A mission that an invited friend has reached, and whether the player has taken its reward.</summary>
public sealed class FriendActivityRewardData(int id, bool getted)
{
    public int id { get; set; } = id;

    public bool getted { get; set; } = getted;
}
