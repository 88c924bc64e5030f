namespace Game.Project.Player;

/// <summary>What the server says of one game. All zero stands for a game that it has not reported.</summary>
/// <param name="status">A <see cref="GamePlatformStatusEnum"/>.</param>
/// <param name="racing">1 while a score race runs.</param>
/// <param name="jp">The jackpot; 0 for none.</param>
/// <param name="moneyLimit">The least gold needed to enter.</param>
/// <param name="isItemLimit">1 lets a player below the limit enter anyway.</param>
public readonly record struct PlatformInfo(uint status, uint racing, uint jp, long moneyLimit = 0, uint isItemLimit = 0);
