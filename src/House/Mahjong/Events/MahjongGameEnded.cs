namespace House.Mahjong;

/// <summary>The last hand is over. What listeners send arrives before the clients open the final settlement.</summary>
/// <param name="GoldChanges">What each seat gained over the whole game, or lost when negative.</param>
public sealed record MahjongGameEnded(MahjongTable Table, IReadOnlyDictionary<Wind, long> GoldChanges);
