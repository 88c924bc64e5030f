namespace Game.Gui.Component;

/// <summary>
/// A view of the ranking screen. It comes in and goes out with all input locked under its own key, and is active only
/// between the two.
/// </summary>
public abstract class UiRankingView : Engine.Component
{
    [Bind] private TweenPlayer _playTween = null!;

    public bool IsShown => Node.Active;

    protected static PlayerRanking Store => PlayerData.Instance.PlayerRanking;

    protected static string Nickname => PlayerData.Instance.Info.Nickname;

    /// <summary>The key of <see cref="LockKey"/> under which input waits for the view's tween.</summary>
    protected abstract string TweenKey { get; }

    /// <summary>Goes out, and stops listening to the store.</summary>
    public virtual void Hide(Action? finishCb) => GoOut(finishCb);

    protected void ComeIn(Action? finishCb = null)
    {
        Node.SetActive(true);
        _playTween.PlayLocked(TweenKey, true, finishCb);
    }

    /// <summary>The finish action runs also when the view is out already, so that a caller can always go on.</summary>
    protected void GoOut(Action? finishCb)
    {
        if (!IsShown)
        {
            finishCb?.Invoke();
            return;
        }

        _playTween.PlayLocked(TweenKey, false, () =>
        {
            Node.SetActive(false);
            finishCb?.Invoke();
        });
    }

    /// <summary>Makes the header's back button lead out of this view.</summary>
    protected static void BindBack(Action back) => SceneGlobal.Instance.PanelTitle?.leftBtnCb = back;

    protected static PanelRanking? Panel => PanelManager.Instance.GetPanel<PanelRanking>(PanelNameDefine.PANEL_RANKING);

    protected static void Trace(int tracePoint) => TracePointer.Instance.AddLog(tracePoint);
}
