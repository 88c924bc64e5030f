/*
 * Fills one entry of the race list and, for a running race, keeps its remaining time ticking.
 * PanelRaceList calls Show, which sets the texts and icons and then either writes the start date
 * or hands over to InitCalculateCountdown. From there a repeated call to CountDown lowers
 * _countdown and rewrites the label until StopCountdown cancels it.
 */
namespace Game.Gui.Component;

/// <summary>One entry of the race list, with the date of its start or a countdown to its end.</summary>
public sealed class GridItemRace : Engine.Component
{
    private const int WithHours = 3;

    [Bind] private Label TimeText = null!;
    [Bind] private Label TimeSEText = null!;
    [Bind] private Label RewardText = null!;
    [Bind] private Label RoundText = null!;
    [Bind] private Label BtnText = null!;
    [Bind] private Sprite Icon = null!;
    [Bind] private Sprite Reward = null!;
    [Bind] private Sprite NotStart = null!;
    [Bind] private Node StartRaceParticle = null!;
    [Bind] private Node EndRaceParticle = null!;
    [Bind] private Label _raceName = null!;

    /// <summary>Where the caption stands beside a countdown, and beside the wider date.</summary>
    [Bind] private float _countdownCaptionX;
    [Bind] private float _dateCaptionX;

    private int _countdown;

    [Bind]
    public Button Btn { get; private set; } = null!;

    public void Show(RaceData race, Color captionColor)
    {
        bool isRunning = race.IsStartRace();
        Node.Name = $"Race_{race.RaceType}";
        _raceName.Text = race.Name;
        BtnText.Text = DefString.GetString(TextId.RaceOpen);
        Reward.SpriteName = race.BoardRewardIcon;
        RewardText.Text = race.BoardReward;
        RoundText.Text = race.BoardSimpleRule;
        Icon.SpriteName = isRunning ? race.BoardRaceIconStart : race.BoardRaceIconEnd;
        NotStart.Node.SetActive(!isRunning);
        StartRaceParticle.SetActive(isRunning);
        EndRaceParticle.SetActive(!isRunning);

        TimeSEText.Text = DefString.GetString(isRunning ? TextId.RaceTimeLeft : TextId.RaceStarts);
        TimeSEText.GradientBottom = captionColor;
        TimeSEText.Node.At = TimeSEText.Node.At with { X = isRunning ? _countdownCaptionX : _dateCaptionX };
        if (isRunning)
        {
            InitCalculateCountdown(race);
            return;
        }

        StopCountdown();
        SetLabel($"{GameTime.instance.UnixTimeStampToDateTime(race.StartTime):MM/dd  HH:mm}");
    }

    public void InitCalculateCountdown(RaceData race)
    {
        // A slot may be filled again while it still counts. The stop has to come before the new
        // value is set, because it also resets _countdown to 0.
        StopCountdown();
        _countdown = (int)race.SetTime();
        if (_countdown > 0)
            StartCountdown();
    }

    public void StartCountdown()
    {
        // CountDown also runs at once, so the label does not wait for the first timed call. From
        // 90 it shows 89 immediately and 88 at that call.
        CallEvery(nameof(CountDown), 1, 1);
        CountDown();
    }

    public void StopCountdown()
    {
        CancelCall(nameof(CountDown));
        _countdown = 0;
    }

    public void SetLabel(string text) => TimeText.Text = text;

    /// <summary>
    /// The count is dropped here and enabling does not restart it, so the entry needs another Show.
    /// </summary>
    protected override void OnDisable() => StopCountdown();

    private void CountDown()
    {
        // At zero the repetition ends and the label keeps its last text.
        if (--_countdown <= 0)
            StopCountdown();
        else
            SetLabel(GameTime.instance.SecConvertToTimeString(_countdown, WithHours));
    }
}
