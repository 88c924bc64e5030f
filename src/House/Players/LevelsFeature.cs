namespace House.Players;

/// <summary>Experience and levels. A level follows from all experience gained and the "level_exp" table.</summary>
public sealed class LevelsFeature : Feature
{
    /// <summary>The experience at which each level begins, from level 1.</summary>
    private IReadOnlyList<long> Thresholds =>
        field ??= [.. Tables.LevelExp.Select(row => long.Parse(row.LvExp)).DefaultIfEmpty()];

    public int LevelAt(long experience) => Math.Max(1, Thresholds.Count(threshold => threshold <= experience));

    /// <summary>The experience at which a level begins; beyond the table, that of its nearest end.</summary>
    public long ExperienceAt(int level) => Thresholds[Math.Clamp(level, 1, Thresholds.Count) - 1];

    /// <summary>Adds experience and sends the player their profile.</summary>
    public void AddExperience(Player player, long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Set(player, checked(player.Experience + amount));
    }

    protected override void Setup(FeatureSetup on)
    {
        on.Command("exp AMOUNT", (player, arguments) => Set(player, arguments.Amount(0)));
        on.Command("level LEVEL", (player, arguments) => Set(player, ExperienceAt(arguments.Int(0))));
    }

    private void Set(Player player, long experience)
    {
        var before = player.Level;
        player.Experience = experience;
        Get<PlayerInfoFeature>().Send(player);
        for (var level = before + 1; level <= LevelAt(experience); level++)
            Events.Publish(new LevelReached(player, level));
    }
}
