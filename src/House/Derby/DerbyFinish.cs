namespace House.Derby;

/// <summary>How a race ends: horse numbers first place first, the mode, and the offsets of the story by horse.</summary>
public sealed record DerbyFinish(int[] Ranking, RacingMode Mode, int[][] Process, int[] End);
