/*
 * Runs a tile's tweens as whole animations, each made of a move, a fade and, for some, a scale.
 * The Play methods pack their arguments into an ActionData and hand it to Request, which starts
 * the tweens on the current view or queues the data while others play. Each tween that ends is
 * counted, and the last one leads to EndAnimation, which calls back and then starts what is
 * queued. FinishAnimations takes the same way out without waiting for the tweens.
 */
namespace Game.Gui.Component;

/// <summary>Moving in, moving out and jumping, one at a time. Positions and scales are local to the tile.</summary>
public sealed partial class UiMjTile
{
    private readonly Queue<ActionData> _actionQueue = new();
    /// <summary>
    /// The tweens of the running animation; Start fills it, EndAnimation empties it, and being
    /// non-empty is what counts as animating.
    /// </summary>
    private readonly List<Tween> _playing = [];

    [Bind] private MoveTween? standTweenPosition;
    [Bind] private FadeTween? standTweenAlpha;
    [Bind] private ScaleTween? standTweenScale;
    [Bind] private MoveTween? sleepTweenPosition;
    [Bind] private FadeTween? sleepTweenAlpha;
    [Bind] private ScaleTween? sleepTweenScale;
    [Bind] private MoveTween? sleepBackTweenPosition;
    [Bind] private FadeTween? sleepBackTweenAlpha;
    [Bind] private ScaleTween? sleepBackTweenScale;
    [Bind] private TweenSetting tweenSetting = new();

    private int _totalTweenCount;
    private int _tweenCount;
    private Action? _finishCb;
    private Action? _onTweenFinished;

    public bool IsAnimating => _playing.Count > 0;

    public void PlayMoveIn(
        Vector2 beginPos, Vector2 endPos, float beginAlpha, float endAlpha, Action? finishCb, float startDelay = 0) =>
        Request(new(ActionData.ActionType.MoveIn, beginPos, endPos, beginAlpha, endAlpha, finishCb, startDelay));

    public void PlayMoveOut(
        Vector2 beginPos,
        Vector2 endPos,
        float beginAlpha,
        float endAlpha,
        Vector2 beginScale,
        Vector2 endScale,
        Action? finishCb,
        float startDelay = 0) =>
        Request(new(ActionData.ActionType.MoveOut, beginPos, endPos, beginAlpha, endAlpha, finishCb, startDelay)
        {
            BeginScale = beginScale,
            EndScale = endScale,
        });

    public void PlayJump(
        Vector2 beginPos, Vector2 endPos, float beginAlpha, float endAlpha, Action? finishCb, float startDelay = 0) =>
        Request(new(ActionData.ActionType.Jump, beginPos, endPos, beginAlpha, endAlpha, finishCb, startDelay));

    public MoveTween? GetTweenPositionByStatus(State state) => ViewOf(state)?.Move;

    public FadeTween? GetTweenAlphaByStatus(State state) => ViewOf(state)?.Fade;

    public ScaleTween? GetTweenScaleByStatus(State state) => ViewOf(state)?.Scale;

    /// <summary>Skips to the end of the running and the waiting animations; each calls back.</summary>
    public void FinishAnimations()
    {
        // EndAnimation may start a queued animation, and a callback may request a new one, so this
        // repeats until nothing plays.
        while (IsAnimating)
        {
            foreach (var tween in _playing)
            {
                tween.Stop();
                tween.Sample(1);
            }

            EndAnimation();
        }
    }

    private void CancelAnimations()
    {
        // The queue and the callback go first; otherwise finishing would run the callback and
        // start the queued animations one after another.
        _actionQueue.Clear();
        _finishCb = null;
        FinishAnimations();
    }

    private void Request(in ActionData action)
    {
        // Without a current view that has both a move and a fade, the request is dropped and its
        // callback never runs. A queued request comes through here again, so it plays on the view
        // that is current when its turn comes.
        if (CurrentView is not { Move: { } move, Fade: { } fade } view)
            return;

        if (IsAnimating)
        {
            _actionQueue.Enqueue(action);
            return;
        }

        var setting = tweenSetting;
        var (moving, fading) = action.Type switch
        {
            ActionData.ActionType.MoveIn => (
                (setting.moveInTweenPositionStyle, setting.moveInTweenPositionDuration, setting.moveInTweenPositionCurve),
                (setting.moveInTweenAlphaStyle, setting.moveInTweenAlphaDuration, setting.moveInTweenAlphaCurve)),
            ActionData.ActionType.MoveOut => (
                (setting.moveOutTweenPositionStyle, setting.moveOutTweenPositionDuration, setting.moveOutTweenPositionCurve),
                (setting.moveOutTweenAlphaStyle, setting.moveOutTweenAlphaDuration, setting.moveOutTweenAlphaCurve)),
            _ => (
                (setting.jumpTweenPositionStyle, setting.jumpTweenPositionDuration, setting.jumpTweenPositionCurve),
                (setting.jumpTweenAlphaStyle, setting.jumpTweenAlphaDuration, setting.jumpTweenAlphaCurve)),
        };

        _finishCb = action.FinishCb;
        // A view without a scale tween still moves out, with just the move and the fade.
        if (action.Type == ActionData.ActionType.MoveOut && view.Scale is { } scale)
        {
            (scale.From, scale.To) = (action.BeginScale, action.EndScale);
            Start(
                scale,
                (setting.moveOutTweenScaleStyle, setting.moveOutTweenScaleDuration, setting.moveOutTweenScaleCurve),
                action.StartDelay);
        }

        (fade.From, fade.To) = (action.BeginAlpha, action.EndAlpha);
        Start(fade, fading, action.StartDelay);
        (move.From, move.To) = (action.BeginPos, action.EndPos);
        Start(move, moving, action.StartDelay);
    }

    private void Start(Tween tween, (TweenStyle, float, Curve) timing, float delay)
    {
        (tween.Style, tween.Duration, tween.Curve) = timing;
        tween.Delay = delay;

        // The waiting wave starts tweens all the time, so the listener is made once and stays.
        _onTweenFinished ??= AllTweenFinish;
        if (!tween.Finished.Contains(_onTweenFinished))
            tween.Finished.Set(_onTweenFinished);

        _playing.Add(tween);
        // Counts what AllTweenFinish must wait for: 2 for a move in or a jump, 3 for a move out
        // that scales.
        _totalTweenCount++;
        tween.Restart();
    }

    private void AllTweenFinish()
    {
        if (++_tweenCount >= _totalTweenCount)
            EndAnimation();
    }

    private void EndAnimation()
    {
        // The state is reset before the callback runs, so an animation requested inside it starts
        // at once, ahead of the queued ones, and keeps its own callback and counts.
        var finished = _finishCb;
        _finishCb = null;
        (_tweenCount, _totalTweenCount) = (0, 0);
        _playing.Clear();
        finished?.Invoke();

        // A request that starts nothing leaves the tile idle, so the loop goes on to the next; it
        // stops as soon as one plays.
        while (!IsAnimating && _actionQueue.TryDequeue(out var next))
            Request(next);
    }

    private readonly record struct ActionData(
        ActionData.ActionType Type,
        Vector2 BeginPos,
        Vector2 EndPos,
        float BeginAlpha,
        float EndAlpha,
        Action? FinishCb,
        float StartDelay)
    {
        public enum ActionType
        {
            MoveIn,
            MoveOut,
            Jump,
        }

        /// <summary>
        /// Given by PlayMoveOut alone; for the other types it stays zero and is not read.
        /// </summary>
        public Vector2 BeginScale { get; init; }

        public Vector2 EndScale { get; init; }
    }
}
