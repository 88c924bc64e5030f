/*
 * Takes certificates from the shared queue and runs them one at a time through slide-in, hold and
 * slide-out. While the queue is empty, Check is called on a timer; once it gets a certificate, the
 * chain drives itself: the slide-in's end schedules Stop, and the slide-out's end calls Check
 * again. Hide breaks the chain at any point by cancelling the timed calls and clearing the tween's
 * handlers.
 */
namespace Game.Gui.Component;

/// <summary>
/// The banner that slides in with one certificate after another. Every screen's banner shares the queue.
/// </summary>
public sealed class UiLobbyCertificate : Engine.Component
{
    /// <summary>
    /// The seconds between two checks, not a rate: 5 means one check every five seconds.
    /// </summary>
    private const float _CHECK_PER_SECOND = 5;
    private const float _DELAY_TIME = 3;
    private const string _CHECK_FUNC_NAME = nameof(Check);
    private const string PlainBackground = "congrats_bg";
    private const string GrandBackground = "congrats_bg02";

    [Bind] private TweenPlayer _playTween = null!;
    [Bind] private Label _info = null!;
    [Bind] private Sprite _background = null!;
    [Bind] private int _moveInTweenGroup = 0;
    [Bind] private int _moveOutTweenGroup = 1;

    private Node Banner => _playTween.Subject;

    public void Show()
    {
        Hide();
        StartPolling();
    }

    public void Hide()
    {
        CancelCalls();
        // Cleared before the stop, so that no handler is left to carry the chain on.
        _playTween.Finished.Clear();
        _playTween.Stop();
        Banner.SetActive(false);
    }

    private void StartPolling()
    {
        // Check also comes here from the timer itself, when the call is still pending and must not
        // be doubled.
        if (!IsCallPending(_CHECK_FUNC_NAME))
            CallEvery(_CHECK_FUNC_NAME, 0, _CHECK_PER_SECOND);
    }

    private void Check()
    {
        if (CertificateManager.Instance.Dequeue() is not { } certificate)
        {
            StartPolling();
            Banner.SetActive(false);
            return;
        }

        // Without this, a timed check could pull in the next certificate while this one is still
        // showing.
        CancelCall(_CHECK_FUNC_NAME);
        _background.SpriteName = certificate.ChangeUI ? GrandBackground : PlainBackground;
        _info.Text = certificate.Message ?? "";
        Play(_moveInTweenGroup, () => CallAfter(nameof(Stop), _DELAY_TIME));
    }

    private void Stop() => Play(_moveOutTweenGroup, Check);

    private void Play(int group, Action finished)
    {
        // Both groups run on one tween player, so a handler that stayed would fire again at the
        // end of the other slide.
        _playTween.Finished.AddOnce(finished);
        _playTween.PlayGroup(group);
    }
}
