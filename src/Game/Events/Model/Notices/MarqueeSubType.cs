namespace Game.Project.Definition;

/// <summary>The sub types of a marquee line.</summary>
public static class MarqueeSubType
{
    public const int Normal = 0;

    /// <summary>Held back until its room's jackpot has reached the amount that it announces.</summary>
    public const int JpAnnounce = 1;
}
