namespace Game.Gui.Panel;

/// <summary>The progress bar of start-up and downloads.</summary>
public sealed class PanelLoadingBar()
    : PopupPanel(LockKey.LOADING_BAR_TWEEN, LockKey.LOADING_BAR, LockScope.BehindPopup)
{
    private const string DigitPrefix = "loading_num_";
    private const float LeadingZeroAlpha = 0.25f;

    [Bind] private ProgressBar _loadingBar = null!;

    // It takes no input of its own.
    protected override bool GuardsItsAppearance => false;

    /// <summary>Hundreds, tens and units.</summary>
    [Bind] private List<Sprite> _loadingText = [];
    private SmoothedProgress _progress;

    protected override LockScope TweenLocks => LockScope.SystemUI | LockScope.UI;

    public void ShowLoading()
    {
        FinishClosingNow();
        SceneGlobal.Instance.SetMsgBoxDepthUpperThanLoading();
        Init();
        Open();
        SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
    }

    /// <summary>Runs <paramref name="cb"/> once the bar has gone, which is at once if it is not shown.</summary>
    public void HideLoading(Action? cb = null)
    {
        CloseCb += cb;
        Hide();
        if (!IsActive && !IsClosing)
            RunCloseCb();
    }

    /// <summary>Sets the share, from 0 to 1, that the bar climbs to.</summary>
    public void UpdateProgressBar(float progress) => _progress.Target = progress;

    /// <summary>Whether the bar is seen to be full.</summary>
    public bool RunDone() => _progress.IsFull;

    /// <summary>Accepts the name of the running step, which is meant for developers and so is not shown.</summary>
    public void SetDownloadText(string? text)
    {
    }

    public void Init() => ResetProgressBar();

    public void ResetProgressBar()
    {
        _progress = default;
        SetProgressNumber();
    }

    public void SetProgressNumber()
    {
        _loadingBar.Value = _progress.Shown;
        var digits = _progress.Digits;
        var leadingZeros = digits.Length - Math.Max(1, digits.TrimStart('0').Length);
        for (var i = 0; i < _loadingText.Count; i++)
        {
            _loadingText[i].SpriteName = DigitPrefix + digits[i];
            _loadingText[i].Alpha = i < leadingZeros ? LeadingZeroAlpha : 1;
        }
    }

    protected override void OnPanelUpdate()
    {
        var before = _progress.Shown;
        _progress.Advance();
        if (_progress.Shown != before)
            SetProgressNumber();
    }
}
