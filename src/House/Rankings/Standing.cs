namespace House.Rankings;

/// <summary>A player's place on a leaderboard.</summary>
internal sealed record Standing(int Rank, Player Player, long Score);
