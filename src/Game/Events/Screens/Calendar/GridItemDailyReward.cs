namespace Game.Gui.Component;

/// <summary>A day of the sign-in calendar.</summary>
public sealed class GridItemDailyReward : Engine.Component
{
    [Bind] private RewardIcon _rewardIcon = new();
    [Bind] private Label? _dayLabel;

    public RewardIcon RewardIcon { get => _rewardIcon; set => _rewardIcon = value; }

    /// <summary>Shows the day's number, counted from 1.</summary>
    public void SetDay(int number) => _dayLabel?.Text = DefString.Format(TextId.DailyRewardDay, number);
}
