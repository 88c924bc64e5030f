namespace Game.Gui.Animation;

/// <summary>
/// One of the settlement's win overlays (big, super, mega). Its clip starts when the overlay is shown and reports its
/// marks through <see cref="OnState"/>: 0 the start, 100 the moment to share, 255 the end, when it hides.
/// </summary>
public sealed class derby_award_bigwin : Engine.Component
{
    public const int StartMark = 0;
    public const int ShareMark = 100;
    public const int EndMark = 255;

    private const double RollSeconds = 2;

    [Bind] private Label? _moneyLabel;

    private int _currentState;

    public Action? startCallback;
    public Action? endCallBack;
    public Action? fbCallBack;

    /// <summary>The amount that the overlay rolls up to.</summary>
    public long winMoney { get; set; }

    public int CurrentState => _currentState;

    public bool IsPlaying => Node.ActiveInTree && Enabled;

    /// <summary>Shows the overlay, which starts its clip; one that is already playing goes on as it is.</summary>
    public void Play(long money)
    {
        if (IsPlaying)
            return;

        winMoney = money;
        Node.SetActive(true);
    }

    public void Stop() => OnAnimationEnd();

    public void OnAnimationEnd()
    {
        StopRoutines();
        Node.SetActive(false);
    }

    public void OnPlayAudio(string audioName) => SceneGlobal.Instance.PlaySound(audioName);

    public void OnPlayLoopAudio(string audioName) => SceneGlobal.Instance.PlaySound(audioName, true);

    public void OnStopAudio() => SceneGlobal.Instance.StopSound();

    public void OnScrollMoney()
    {
        if (_moneyLabel == null)
            return;

        _moneyLabel.Text = "0";
        _moneyLabel.Node.GetOrAdd<TurnScrollValue>().PlayScrollValue(winMoney, RollSeconds, true);
    }

    public void OnState(int state)
    {
        _currentState = state;
        switch (state)
        {
            case EndMark:
                OnAnimationEnd();
                Fire(ref endCallBack);
                break;
            case ShareMark:
                Fire(ref fbCallBack);
                break;
            case StartMark:
                Fire(ref startCallback);
                break;
        }
    }

    private static void Fire(ref Action? callback)
    {
        var once = callback;
        callback = null;
        once?.Invoke();
    }
}
