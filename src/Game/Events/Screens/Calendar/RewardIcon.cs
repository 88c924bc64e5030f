namespace Game.Gui.Component;

/// <summary>The parts of a calendar day's picture.</summary>
public sealed class RewardIcon
{
    [Bind]
    public Node? SceneObject { get; set; }

    /// <summary>Takes the taps.</summary>
    [Bind]
    public Node IconBtn { get; set; } = null!;

    /// <summary>Hidden while a claimed day still has something to claim.</summary>
    [Bind]
    public Sprite IconBg { get; set; } = null!;

    [Bind]
    public Sprite Icon { get; set; } = null!;

    /// <summary>The companion of a stamp.</summary>
    [Bind]
    public Sprite IconMM { get; set; } = null!;

    [Bind]
    public Sprite StampMark { get; set; } = null!;

    [Bind]
    public Label Amount { get; set; } = null!;

    /// <summary>The shine of a highlighted day.</summary>
    [Bind]
    public Node AwardAni { get; set; } = null!;

    [Bind]
    public Node TodayGetAniUp { get; set; } = null!;

    [Bind]
    public Node TodayGetAniDown { get; set; } = null!;

    /// <summary>The mark of a day that is wholly claimed.</summary>
    [Bind]
    public Node IsgetObj { get; set; } = null!;

    [Bind]
    public Vip Vip { get; set; } = new();
}
