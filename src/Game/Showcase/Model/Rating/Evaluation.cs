namespace Game.Project.Player;

/// <summary>Which rewards for rating the game the player has had, and whether to invite them today.</summary>
public sealed partial class Evaluation
{
    public EventDispatcher<EvaluationEvent> Event { get; } = new();

    public bool IsAndroidGot { get; set; }

    public bool IsIosGot { get; set; }

    public bool IsFacebookGot { get; set; }

    public bool IsPlayedToday { get; set; }

    public bool IsShowToday { get; set; }

    /// <summary>
    /// The server time at which the day ends. A new one begins a day on which the player has not played.
    /// </summary>
    public int ResetTime
    {
        get;
        set
        {
            IsPlayedToday &= value == field;
            field = value;
        }
    }

    public bool IsAllEvaluationComplete => IsAndroidGot && IsIosGot && IsFacebookGot;

    public bool IsAndroid => GetEvaluationType() == EvaluationType.ANDROID;

    public bool IsIos => GetEvaluationType() == EvaluationType.IOS;

    /// <summary>Asks for a fresh state once the day has ended.</summary>
    public void Check()
    {
        if (ResetTime >= GameTime.instance.GetAdjustTime())
            return;

        IsPlayedToday = false;
        RpcSender.Evaluation();
    }

    /// <summary>Whether an invitation is due.</summary>
    public bool CheckShow() => IsPlayedToday && !IsShowToday && NowEvaluationType() != EvaluationType.NONE;

    /// <summary>The store of this build, which the second number of its version names.</summary>
    public EvaluationType GetEvaluationType() => GameRuntime.APKVersion.Split('.') switch
    {
        [_, "11" or "21", ..] => EvaluationType.ANDROID,
        [_, "31", ..] => EvaluationType.IOS,
        _ => EvaluationType.NONE,
    };

    /// <summary>The next invitation: to this build's store first, then to the fan page.</summary>
    public EvaluationType NowEvaluationType()
    {
        if (IsAndroid && !IsAndroidGot)
            return EvaluationType.ANDROID;
        if (IsIos && !IsIosGot)
            return EvaluationType.IOS;

        return IsFacebookGot ? EvaluationType.NONE : EvaluationType.FACEBOOK;
    }
}
