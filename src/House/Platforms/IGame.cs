namespace House.Platforms;

/// <summary>A feature that runs a game. Implementing this opens the game's tile in the lobby.</summary>
public interface IGame
{
    Platform Platform { get; }

    /// <summary>After a change, call <see cref="PlatformsFeature.Refresh"/>.</summary>
    PlatformTile Tile => new(PlatformStatus.Normal);

    /// <summary>The gold that a player needs to be let in.</summary>
    long MinimumGold => 0;

    /// <summary>Whether the player has a game running. They return to it at every entry and cannot switch away.</summary>
    bool IsSeated(Player player);
}
