/*
 * Spreads the players' data over four cards, one per seat, and plays the overlay in and out. The
 * setters reach a card through InfoOrWarn, while Reset uses GetInfo and passes over a missing
 * card. OnCreate ties a tap to Hide and then resets, so the overlay starts inactive with its hit
 * area off. Show and Hide share the tween player and the hit area.
 */
using static Game.Gui.Component.TableWidgets;

namespace Game.Gui.Component;

/// <summary>The overlay that introduces the four players. A tap anywhere on it puts it away.</summary>
public sealed class UiMjInfoControl : Engine.Component
{
    [Bind] private UiMjInfo _mainInfo = null!;
    [Bind] private UiMjInfo _rightInfo = null!;
    [Bind] private UiMjInfo _oppositeInfo = null!;
    [Bind] private UiMjInfo _leftInfo = null!;
    [Bind] private TweenPlayer? _playTween;
    [Bind] private HitArea _collider = null!;

    /// <summary>The seats as the own player sees them.</summary>
    public enum Pos
    {
        MAIN = 1,
        RIGHT,
        OPPOSITE,
        LEFT,
    }

    private TweenPlayer? PlayTween => Wired(_playTween, nameof(PlayTween));

    public void Reset()
    {
        Node.SetActive(false);
        _collider.Enabled = false;
        foreach (var seat in Enum.GetValues<Pos>())
            GetInfo(seat)?.Reset();
    }

    public void Show()
    {
        // Returns before the hit area is enabled, so that without a tween player no taps are
        // caught for an overlay that was never played in.
        if (PlayTween is not { } player)
            return;

        _collider.Enabled = true;
        player.Stop();
        player.PlayStep(TweenSteps.In);
    }

    /// <summary>
    /// The hit area goes off only when the Out step reports its end, so it still catches taps while
    /// the overlay is leaving.
    /// </summary>
    public void Hide() => PlayTween?.PlayStep(TweenSteps.Out, () => _collider.Enabled = false);

    /// <summary>
    /// A value outside the four seats, such as 0, gives null and not an exception.
    /// </summary>
    public UiMjInfo? GetInfo(Pos pos) => pos switch
    {
        Pos.MAIN => _mainInfo,
        Pos.RIGHT => _rightInfo,
        Pos.OPPOSITE => _oppositeInfo,
        Pos.LEFT => _leftInfo,
        _ => null,
    };

    public void SetNickname(Pos pos, string? nickname) => InfoOrWarn(pos)?.SetNickname(nickname);

    public void SetLevel(Pos pos, int level) => InfoOrWarn(pos)?.SetLevel(level);

    public void SetDealer(Pos pos, bool enable) => InfoOrWarn(pos)?.SetDealer(enable);

    public void SetWind(Pos pos, uint wind) => InfoOrWarn(pos)?.SetWind(wind);

    public void SetTitle(Pos pos, string? title) => InfoOrWarn(pos)?.SetTitle(title);

    public void SetMoney(Pos pos, double money) => InfoOrWarn(pos)?.SetMoney(money);

    public void SetTotalGainPoint(Pos pos, double totalGainPoint) => InfoOrWarn(pos)?.SetTotalGainPoint(totalGainPoint);

    /// <summary>
    /// With 12 and 60 the card reads "12勝(60%)".
    /// </summary>
    public void SetBattleRecord(Pos pos, int winRecord, int winPercent) =>
        InfoOrWarn(pos)?.SetBattleRecord($"{winRecord}勝({winPercent}%)");

    public void SetIcon(Pos pos, int roleId) => InfoOrWarn(pos)?.SetIcon(roleId);

    protected override void OnCreate()
    {
        QVUIEventListener.Get(Node).onClick = _ => Hide();
        Reset();
    }

    private UiMjInfo? InfoOrWarn(Pos pos) => Wired(GetInfo(pos), "Info", pos);
}
