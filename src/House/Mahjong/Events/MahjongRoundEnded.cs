namespace House.Mahjong;

/// <summary>A hand is paid. What listeners send arrives before the clients open its settlement.</summary>
/// <param name="Victory">Null for a draw.</param>
public sealed record MahjongRoundEnded(MahjongTable Table, Victory? Victory, IReadOnlyDictionary<Wind, long> GoldChanges)
{
    public Player? Winner => Victory == null ? null : Table.PlayerAt(Victory.Winner);

    /// <summary>Who gave the winning tile; null for a self-drawn win and for a draw.</summary>
    public Player? Discarder => Victory?.Discarder is { } wind ? Table.PlayerAt(wind) : null;

    /// <summary>The tai of the winning hand, without what the dealer adds.</summary>
    public int Tai => Victory?.Tai ?? 0;

    public IEnumerable<Pattern> Patterns => Victory?.Scores.Select(score => score.Pattern) ?? [];
}
