namespace Game.Project.Manager;

/// <summary>The ids of <see cref="LuckyDepositEvent"/>.</summary>
public static class LuckyDepositEventType
{
    /// <summary>The server has said which offer the player has, if any.</summary>
    public const int ShowLuckyDeposit = 1;
}
