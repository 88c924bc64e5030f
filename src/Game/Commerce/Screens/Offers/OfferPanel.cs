/*
 * Gives an offer its opening, its countdown and its way out. Show opens the panel and calls the
 * subclass's Fill, from which StartCountdown can be called with the end time. Countdown then
 * lowers the shared _countdown and rewrites the label until OnTimeUp runs. Closing goes through
 * the current scene's sub-scene, and disabling the panel stops the timer.
 */
namespace Game.Gui.Panel;

/// <summary>What the two offers share: they count down, and close with their sub-scene.</summary>
public abstract class OfferPanel(string tweenKey, string lockKey, LockScope locks)
    : PopupPanel(tweenKey, lockKey, locks), IShownPanel
{
    private const int HoursMinutesAndSeconds = 3;
    private const int Percent = 100;

    [Bind] private Label _timer = null!;
    private int _countdown;

    /// <summary>An offer's extra gold, rounded down.</summary>
    public static long ExtraGold(int gold, int percent) => (long)gold * percent / Percent;

    public void Show()
    {
        // Ends a close that is still under way, so that the check below turns away only a panel
        // that is really open.
        FinishClosingNow();
        if (IsActive)
            return;

        Open();
        Fill();
    }

    public void OnCloseBtnClick()
    {
        if (TakeClick())
            CloseSubScene();
    }

    protected static void TellAndClose(int textId) => SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithLogId(
        textId, DefString.GetString(textId), [new PopupBtnData(DefString.Confirm, CloseSubScene)], null);

    protected abstract void Fill();

    /// <param name="endTime">In the server's epoch seconds.</param>
    protected void StartCountdown(int endTime)
    {
        // Cancels an earlier timer, since two would lower the same counter.
        StopCountdown();
        _countdown = GameTime.instance.CalcServerTimeLeft(endTime);
        if (_countdown > 0)
            CallEvery(nameof(Countdown), 0, 1);
        else
            OnTimeUp();
    }

    protected void StopCountdown()
    {
        CancelCall(nameof(Countdown));
        _countdown = 0;
    }

    protected virtual void OnTimeUp() => ShowTime(0);

    protected override void OnPanelDisable()
    {
        StopCountdown();
        base.OnPanelDisable();
    }

    protected void Countdown()
    {
        // Lowers before it shows: from 3 the label reads 2, 1 and 0, and the fourth call ends the
        // countdown.
        if (--_countdown >= 0)
        {
            ShowTime(_countdown);
            return;
        }

        StopCountdown();
        OnTimeUp();
    }

    private static void CloseSubScene() => SceneManager.Instance.CurScene?.CloseCurSubScene();

    private void ShowTime(int seconds) =>
        _timer.Text = GameTime.instance.SecConvertToTimeString(seconds, HoursMinutesAndSeconds);
}
