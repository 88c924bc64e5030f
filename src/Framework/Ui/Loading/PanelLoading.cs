namespace Game.Core.Scene;

/// <summary>Covers the screen during a scene switch, or dims it while a screen is busy. It comes and goes at once.</summary>
public sealed class PanelLoading : PanelBase, ILoadingBehavior
{
    private SmoothedProgress _progress;
    private bool _isLocking;

    public Widget blackMask { get; set; } = null!;

    public Sprite text { get; set; } = null!;

    protected override LockScope LocksWhileOpen => LockScope.BehindPopup;

    // It takes no input of its own.
    protected override bool GuardsItsAppearance => false;

    /// <summary>Nothing else resets the progress, so only the first switch waits for it to climb.</summary>
    public void Init() => _progress = new SmoothedProgress { Target = _progress.Target };

    public void Show(float blackbgAlpha, bool showText)
    {
        Node.SetActive(true);
        Dress(blackbgAlpha, showText);
        _isLocking = true;
        LocksWhileOpen.Lock(LockKey.LOADING);
    }

    public void Hide()
    {
        Node.SetActive(false);
        Dress(1, true);
    }

    public void UpdateProgressBar(float progress) => _progress.Target = progress;

    public void DoFlyIn() => Show(1, true);

    public void DoFlyOut() => Hide();

    public bool WaitFlyedIn() => false;

    public bool WaitFlyedOut() => false;

    /// <summary>A panel that was hidden meanwhile gets no frames, and must not hold up the switch.</summary>
    public bool RunDone() => _progress.IsFull || !IsActive;

    protected override void OnPanelUpdate() => _progress.Advance();

    protected override void OnPanelDisable()
    {
        if (_isLocking)
            LocksWhileOpen.Unlock(LockKey.LOADING);

        _isLocking = false;
    }

    private void Dress(float maskAlpha, bool showText)
    {
        blackMask.Alpha = maskAlpha;
        text.Node.SetActive(showText);
    }
}
