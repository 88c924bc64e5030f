namespace Game.Project.Player;

/// <summary>The player's lifetime figures in the celebrity races.</summary>
public sealed class CelebrityRecord : RaceRecord;
