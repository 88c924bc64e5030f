namespace Game.Gui.Component;

/// <summary>One band of ranks and its reward. The first three have a medal in place of their ranks.</summary>
public sealed class GridItemRaceRewardInfo : Engine.Component
{
    [Bind] private Label Number = null!;
    [Bind] private Label Info = null!;
    [Bind] private Sprite Icon = null!;

    public static bool NumberLargeThree(int band) => band > 3;

    /// <summary>A band whose last rank is left out, or is written shorter than its first, has no end.</summary>
    public static string DescribeRanks(string ranks) => ranks.Split(',') switch
    {
        [var first, var last, ..] => last.Length < first.Length ? $">{first}" : $"{first}-{last}",
        _ => ranks,
    };

    public void Show(RaceData race, int band)
    {
        bool hasMedal = !NumberLargeThree(band);
        Icon.Node.SetActive(hasMedal);
        Icon.SpriteName = hasMedal ? $"places_{band}" : "";
        Number.Node.SetActive(!hasMedal);
        Number.Text = DescribeRanks(race.GetRewardInfoNumber(band));
        Info.Text = race.GetRewardInfo(band);
    }
}
