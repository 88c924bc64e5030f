namespace House.Mahjong;

/// <summary>Everybody with points in a heat, the leader first.</summary>
public sealed class RaceStandings(IEnumerable<(Player Player, uint Score)> entries)
{
    /// <summary>Those with equal scores keep the order in which they were given.</summary>
    public List<(Player Player, uint Score)> Entries { get; } =
        [.. entries.Where(entry => entry.Score > 0).OrderByDescending(entry => entry.Score)];

    /// <summary>From 1; 0 for a player without points.</summary>
    public uint RankOf(Player player) => (uint)(Entries.FindIndex(entry => entry.Player == player) + 1);

    public uint ScoreOf(Player player) => Entries.Find(entry => entry.Player == player).Score;
}
