/*
 * Copies five ready-made texts of a race into their labels, then returns the scroll view to its
 * start, so that a sheet scrolled down for one race does not open part-way down for the next.
 */
namespace Game.Gui.Component;

/// <summary>The description sheet: a race's rules in five paragraphs.</summary>
public sealed class UiRaceDescription : Engine.Component
{
    [Bind] private ScrollView _scrollView = null!;
    [Bind] private Label _rule = null!;
    [Bind] private Label _setting = null!;
    [Bind] private Label _itemRule = null!;
    [Bind] private Label _scoreCalculate = null!;
    [Bind] private Label _raceTime = null!;

    public void SetDescription(RaceData race)
    {
        _rule.Text = race.RaceRule;
        _setting.Text = race.RaceSetting;
        _itemRule.Text = race.RaceItemRule;
        _scoreCalculate.Text = race.ScoreCalculate;
        _raceTime.Text = race.RaceTime;
        _scrollView.ResetPosition();
    }
}
