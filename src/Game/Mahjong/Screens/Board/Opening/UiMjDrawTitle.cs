namespace Game.Gui.Component;

/// <summary>Announces a round without a winner. Unlike the other titles it stays until it is reset.</summary>
public sealed class UiMjDrawTitle : UiMjTitle
{
    [Bind] private TweenPlayer? playTween;

    public override void Play()
    {
        if (playTween == null)
            Log.Warn("playTween is not exist.");
        else
            playTween.PlayStep(TweenSteps.In, Settle);
    }

    public override void Reset()
    {
        playTween?.Stop();
        base.Reset();
    }

    private void Settle()
    {
        playTween?.PlayGroup(TweenSteps.Extra);
        playTween?.PlayStep(TweenSteps.Out, Report);
    }

    private void Report()
    {
        var done = ShowDoneCb;
        SetShowDoneCb(null);
        done?.Invoke();
    }
}
