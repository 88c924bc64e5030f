namespace Game.Project.Player;

/// <summary>The events of <see cref="RoleData"/>.</summary>
public static class RoleEventType
{
    public const int StampsRefreshed = 1;
    public const int ClothesChanged = 2;

    /// <summary>Also raised after a refusal.</summary>
    public const int ExchangeAnswered = 3;
    public const int StampsBought = 4;

    /// <summary>Carries the reward's item record.</summary>
    public const int DownloadReward = 5;
}
