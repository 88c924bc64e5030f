/*
 * Runs the drawing as a chain of tweens. Play starts the In group, then Extra, then the Linger
 * routine, which waits, plays Out, reports to the callback and resets. SetWinds has to come before
 * Play, since Reset puts the tiles back to wind 0.
 */
namespace Game.Gui.Component;

/// <summary>The drawing of the seats: four wind tiles go out from the middle, one to each player.</summary>
public sealed class UiMjWindPosition : Engine.Component
{
    [Bind] private string windSpritePrefixWord = "";
    [Bind] private Sprite mainWindPos = null!;
    [Bind] private Sprite rightWindPos = null!;
    [Bind] private Sprite oppositeWindPos = null!;
    [Bind] private Sprite leftWindPos = null!;
    [Bind] private TweenPlayer playTween = null!;

    /// <summary>The seconds for which the drawn winds stay.</summary>
    [Bind] private float showTimeRange = 0.5f;

    private Action? _catchDoneCb;

    public void SetCatchDoneCb(Action? catchDoneCb) => _catchDoneCb = catchDoneCb;

    public void SetWinds(uint mainWindPos, uint rightWindPos, uint oppositeWindPos, uint leftWindPos)
    {
        this.mainWindPos.SpriteName = TileOf(mainWindPos);
        this.rightWindPos.SpriteName = TileOf(rightWindPos);
        this.oppositeWindPos.SpriteName = TileOf(oppositeWindPos);
        this.leftWindPos.SpriteName = TileOf(leftWindPos);
    }

    public void Play() =>
        playTween.PlayStep(TweenSteps.In, () => playTween.PlayStep(TweenSteps.Extra, () => StartRoutine(Linger())));

    public void Reset()
    {
        playTween.Stop();
        Node.SetActive(false);
        SetWinds(0, 0, 0, 0);
    }

    /// <summary>
    /// The wind's number follows the 4, so wind 2 gives the prefix and then 42. A number that is
    /// not a seat gives an empty sprite name.
    /// </summary>
    private string TileOf(uint wind) => GameInfoData.IsSeat(wind) ? $"{windSpritePrefixWord}4{wind}" : "";

    private IEnumerator Linger()
    {
        yield return Wait.Seconds(showTimeRange);
        playTween.PlayStep(TweenSteps.Out, () =>
        {
            // Reported before Reset, so winds that the callback sets are overwritten right after.
            _catchDoneCb?.Invoke();
            Reset();
        });
    }
}
