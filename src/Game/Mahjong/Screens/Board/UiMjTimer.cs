namespace Game.Gui.Component;

/// <summary>A countdown in whole seconds. It only shows the time: what happens at its end is up to the callback.</summary>
public sealed class UiMjTimer : Engine.Component
{
    private const int TickingSeconds = 3;

    [Bind] private TweenPlayer moveInOutPlayTween = null!;
    [Bind] private Sprite coutDownNum = null!;
    [Bind] private string numSpritePrefixWord = "timer_";
    [Bind] private float perSecond = 1;

    private int _timerCount;
    private int _timerCurrentCount;
    private Action? _timeUpCb;
    private bool _playSound;

    public void SetTimer(int timer)
    {
        (_timerCount, _timerCurrentCount) = (timer, timer);
        ShowSeconds(timer);
    }

    public void SetTimeUpCb(Action? timeUpCb) => _timeUpCb = timeUpCb;

    /// <summary>Whether the last seconds click.</summary>
    public void SetPlaySound(bool playSound) => _playSound = playSound;

    public void Play()
    {
        if (_timerCount <= 0)
            return;

        StopRoutines();
        moveInOutPlayTween.Subject.SetActive(true);
        if (IsLive)
            StartRoutine(CountDown(_timerCurrentCount));
    }

    public void MoveIn() => PlayGroup(TweenSteps.In, Deactivation.Never);

    public void UpdateTimer() => PlayGroup(TweenSteps.Extra, Deactivation.Never);

    public void MoveOut() => PlayGroup(TweenSteps.Out, Deactivation.AfterForward);

    public void TimeUp()
    {
        // The callback comes last, since it may reset this countdown or start another.
        var timeUp = _timeUpCb;
        _timeUpCb = null;
        MoveOut();
        SetTimer(0);
        timeUp?.Invoke();
    }

    /// <summary>Hides the countdown at once, without calling back.</summary>
    public void Reset()
    {
        StopRoutines();
        SetTimer(0);
        _timeUpCb = null;
        moveInOutPlayTween.Subject.SetActive(false);
    }

    private IEnumerator CountDown(int seconds)
    {
        // Every wait ends a little late, so each is measured from the end that was set at the start.
        double end = Clock.Time + seconds * perSecond;
        ShowSeconds(seconds);
        MoveIn();
        yield return UntilLeft(seconds - 1);

        for (int left = seconds - 1; left > 0; left--)
        {
            ShowSeconds(left);
            if (_playSound && left <= TickingSeconds)
                SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);

            UpdateTimer();
            yield return UntilLeft(left - 1);
        }

        TimeUp();

        Wait UntilLeft(int left) => Wait.Seconds((float)(end - left * perSecond - Clock.Time));
    }

    private void ShowSeconds(int seconds) => coutDownNum.SpriteName = $"{numSpritePrefixWord}{seconds}";

    private void PlayGroup(int group, Deactivation afterwards)
    {
        moveInOutPlayTween.Deactivate = afterwards;
        moveInOutPlayTween.PlayGroup(group);
    }
}
