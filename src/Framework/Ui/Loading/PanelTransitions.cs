/*
 * Drives a curtain through the states of Flight: Idle, Coming, In, Going, Out. Enabling the panel
 * runs Init, which sets Idle and empties the bar; DoFlyIn and DoFlyOut then start a tween, whose
 * end moves the state on. A load reports through UpdateProgressBar, and the frame update lets the
 * shown value climb towards that. Callers poll WaitFlyedIn, RunDone and WaitFlyedOut to learn when
 * to go on.
 */
namespace Game.Gui.Panel;

/// <summary>A curtain with a progress bar, which flies in before a load and out after it.</summary>
public sealed class PanelTransitions : PanelBase, ILoadingBehavior
{
    private const int FlyInGroup = 1;
    private const int FlyOutGroup = 2;

    [Bind] private ProgressBar _progressBar = null!;
    [Bind] private Label _progressText = null!;
    [Bind] private TweenPlayer _playTween = null!;
    /// <summary>
    /// A mutable struct: if the field were readonly, Advance would change a copy and the bar would
    /// stand still.
    /// </summary>
    private SmoothedProgress _progress;
    private Flight _flight;

    private enum Flight
    {
        Idle,
        Coming,
        In,
        Going,
        Out,
    }

    public EventDispatcher<PanelTransitionsEvent> Event { get; } = new();

    public void Init()
    {
        _flight = Flight.Idle;
        ResetProgressBar();
    }

    public void ResetProgressBar()
    {
        _progress = default;
        SetProgressNumber();
    }

    public void SetProgressNumber()
    {
        _progressBar.Value = _progress.Shown;
        _progressText.Text = _progress.Digits + "%";
    }

    public void UpdateProgressBar(float progress) => _progress.Target = progress;

    public void DoFlyIn()
    {
        // Comes before the check, because enabling a hidden curtain runs Init and so turns Out
        // back into Idle.
        SetActive(true);
        if (_flight == Flight.Idle)
            Fly(Flight.Coming, FlyInGroup, () => _flight = Flight.In);
    }

    public void DoFlyOut()
    {
        // A curtain that never flew in may leave from Idle, but a call during a flight is dropped,
        // not queued.
        if (!IsActive || _flight is not (Flight.Idle or Flight.In))
            return;

        Fly(Flight.Going, FlyOutGroup, () =>
        {
            _flight = Flight.Out;
            SetActive(false);
        });
    }

    /// <summary>
    /// True means keep waiting; it is also false before the flight starts.
    /// </summary>
    public bool WaitFlyedIn() => _flight == Flight.Coming;

    public bool WaitFlyedOut() => _flight == Flight.Going;

    /// <summary>
    /// Tests the shown value, not the target: from 0 with a target of 1 it takes 34 updates of
    /// 0.03.
    /// </summary>
    public bool RunDone() => _progress.IsFull;

    protected override void OnPanelEnable() => Init();

    protected override void OnPanelUpdate()
    {
        // The bar stands still during a flight; a target set meanwhile is kept and climbed to
        // afterwards.
        if (_flight is Flight.Coming or Flight.Going)
            return;

        _progress.Advance();
        SetProgressNumber();
    }

    private void Fly(Flight flight, int group, Action landed)
    {
        _flight = flight;
        // Subscribed before the play starts, so that even a group that ends at once is heard.
        _playTween.Finished.AddOnce(landed);
        _playTween.PlayGroup(group);
    }
}
