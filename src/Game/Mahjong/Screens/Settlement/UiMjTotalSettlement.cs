/*
 * Runs the window that closes a game, from filling it to sliding it away. A caller sets the
 * buttons, players, any rank figures and the countdown, then calls Show; the sliding tween is
 * handed PresentSeats, which starts the cards, the seals and the celebration. Hide slides the
 * window out with Vanish as the callback, while Reset blanks everything and vanishes without a
 * slide. The cards and seals met while filling are kept by seat, so the later steps can reach
 * them.
 */
using EffectType = Game.Gui.Component.UiMjTotalSettlementEffect.EffectType;
using MMEmotion = Game.Gui.Component.UiMjTotalSettlementInfo.MMEmotion;

namespace Game.Gui.Component;

/// <summary>The window at the end of a game: the four companions side by side, each with its seat's total.</summary>
public sealed class UiMjTotalSettlement : Engine.Component
{
    private const string ScoreTitle = "分數";
    /// <summary>
    /// Multiplied by the seat to stagger the falling cards: seat 2 starts 0.2 seconds after the
    /// start, seat 3 after 0.3.
    /// </summary>
    private const float DropIntervalSeconds = 0.1f;

    /// <summary>
    /// Written by SetPlayerInfos and walked in seat order later. Filling again overwrites the entry
    /// under the same key, so no card is listed twice. Before the first filling it is empty and the
    /// loops over it do nothing.
    /// </summary>
    private readonly SortedDictionary<int, UiMjTotalSettlementInfo> _uiMjTotalSettlementInfos = [];
    private readonly SortedDictionary<int, UiMjTotalSettlementEffect> _uiMjTotalSettlementEffects = [];

    [Bind] private Button normalAgainBtn = null!;
    [Bind] private Button normalLeaveBtn = null!;
    [Bind] private Node normal = null!;
    [Bind] private Button rankAgainBtn = null!;
    [Bind] private Button rankLeaveBtn = null!;
    [Bind] private Label playerGainPoint = null!;
    [Bind] private Label playerNowPoint = null!;
    [Bind] private Label playerNowRank = null!;
    [Bind] private Node rank = null!;
    [Bind] private TweenPlayer moveInOut = null!;
    [Bind] private QvScrollView totalSettlementInfoScrollView = null!;
    [Bind] private QvScrollView effectScrollView = null!;
    [Bind] private UiMjTimer timer = null!;

    /// <summary>Active while the own player's win is on show.</summary>
    [Bind] private Node celebration = null!;
    private Action? _normalAgainBtnCb;
    private Action? _normalLeaveBtnCb;
    private Action? _rankAgainBtnCb;
    private Action? _rankLeaveBtnCb;
    /// <summary>
    /// Decided when the players are set but read only in PresentSeats, because the celebration
    /// waits for the window to slide in.
    /// </summary>
    private bool _isOwnWin;

    /// <summary>
    /// Turns true as soon as Show begins and false as soon as Hide begins, so it is already false
    /// while the window is still sliding out. UiMjSettlementControl reads it to refuse a second
    /// result.
    /// </summary>
    public bool IsShow { get; private set; }

    /// <summary>
    /// The running move is abandoned before the contents are cleared. Null lists make each seat
    /// fall back to its default, such as an empty name and role id 0, which switches the
    /// companion's picture off.
    /// </summary>
    public void Reset()
    {
        IsShow = false;
        moveInOut.Abandon();
        SetNormalBtns(false, false, null, false, null);
        SetRankBtns(false, false, null, false, null);
        timer.Reset();
        SetPlayerInfos(null, null, null, null, null, null, null, null);
        SetRankInfos(0, 0, 0);
        Vanish();
    }

    /// <summary>
    /// The rank group goes off whatever enable says, so a call with false hides both groups. The
    /// callbacks are replaced each time, and null leaves a click without effect.
    /// </summary>
    public void SetNormalBtns(bool enable, bool leaveBtnEnable, Action? leaveBtnCb, bool againBtnEnable, Action? againBtnCb)
    {
        normal.SetActive(enable);
        rank.SetActive(false);
        normalLeaveBtn.Node.SetActive(leaveBtnEnable);
        normalAgainBtn.Node.SetActive(againBtnEnable);
        (_normalLeaveBtnCb, _normalAgainBtnCb) = (leaveBtnCb, againBtnCb);
    }

    /// <summary>
    /// Mirrors SetNormalBtns with the groups swapped: of the two methods, the one called last
    /// decides which group is active.
    /// </summary>
    public void SetRankBtns(bool enable, bool leaveBtnEnable, Action? leaveBtnCb, bool againBtnEnable, Action? againBtnCb)
    {
        rank.SetActive(enable);
        normal.SetActive(false);
        rankLeaveBtn.Node.SetActive(leaveBtnEnable);
        rankAgainBtn.Node.SetActive(againBtnEnable);
        (_rankLeaveBtnCb, _rankAgainBtnCb) = (leaveBtnCb, againBtnCb);
    }

    /// <summary>Fills the four cards. Both figures of a seat show its points; the money is not read.</summary>
    public void SetPlayerInfos(
        IReadOnlyList<string>? nicknames, IReadOnlyList<double>? totalGainPoint, IReadOnlyList<double>? totalGainMoney,
        IReadOnlyList<int>? roleIds, IReadOnlyList<int>? clothIds, IReadOnlyList<int>? mmEmotion,
        IReadOnlyList<int>? state, IReadOnlyList<EffectType>? effect)
    {
        // Only the first entry counts, as the own seat leads the list. Null and an empty list do
        // not match, so they give false.
        _isOwnWin = effect is [EffectType.Win, ..];
        totalSettlementInfoScrollView.FillSeats<UiMjTotalSettlementInfo>((entry, seat) =>
        {
            // The cast does not check the range; SetMM shows the draw picture for a number that is
            // neither WIN nor LOSE.
            var mood = (MMEmotion)mmEmotion.OfSeat(seat, (int)MMEmotion.DRAW);
            entry.SetNickname(nicknames.OfSeat(seat, ""));
            entry.SetTotalGainMoney(totalGainPoint.OfSeat(seat, 0));
            // The title appears only when there are points to head, so a reset card carries none.
            entry.SetTitle(totalGainPoint is { Count: > 0 } ? ScoreTitle : "");
            entry.SetTotalGainPoint(totalGainPoint.OfSeat(seat, 0));
            entry.SetState(state.OfSeat(seat, 0));
            entry.SetMM(roleIds.OfSeat(seat, 0), clothIds.OfSeat(seat, 0), mood);
            entry.SetLight(effect.OfSeat(seat, EffectType.None) == EffectType.Win);
            // The card is lifted while the window is being filled and begins its fall only when
            // PresentSeats shows it.
            entry.PrepareDrop(seat * DropIntervalSeconds);
            _uiMjTotalSettlementInfos[seat] = entry;
        });
        effectScrollView.FillSeats<UiMjTotalSettlementEffect>((mark, seat) =>
        {
            mark.SetEffect(effect.OfSeat(seat, EffectType.None));
            _uiMjTotalSettlementEffects[seat] = mark;
        });
    }

    public void SetRankInfos(uint totalRoundGainScore, uint nowPoint, uint nowRank)
    {
        playerGainPoint.Text = $"{totalRoundGainScore}";
        playerNowPoint.Text = $"{nowPoint}";
        playerNowRank.Text = $"{nowRank}";
    }

    /// <summary>Sets the countdown and starts it.</summary>
    public void SetTimer(int seconds, Action? timeUpCb)
    {
        // The callback is set before the countdown starts, so that even a very short one finds it
        // in place.
        timer.SetTimeUpCb(timeUpCb);
        timer.SetTimer(seconds);
        timer.Play();
    }

    public void Show()
    {
        IsShow = true;
        Node.SetShown(true);
        timer.Play();
        // The slide holds the same lock key in both directions. PresentSeats is passed as a
        // callback rather than called here, so the cards do not fall while the window is still
        // coming in.
        moveInOut.Move(LockKey.TOTAL_SETTLEMENT_TWEEN, isIn: true, PresentSeats);
    }

    /// <summary>
    /// IsShow and the timer are dealt with at once, but the node stays shown until the slide hands
    /// over to Vanish; hiding it here would cut the slide off.
    /// </summary>
    public void Hide()
    {
        IsShow = false;
        timer.Reset();
        moveInOut.Move(LockKey.TOTAL_SETTLEMENT_TWEEN, isIn: false, Vanish);
    }

    /// <summary>Gives the companions' atlases back, so that they can be unloaded.</summary>
    public void ReleaseMMAtlas()
    {
        foreach (var entry in _uiMjTotalSettlementInfos.Values)
            entry.ReleaseMMAtlas();
    }

    protected override void OnCreate()
    {
        // The handlers read the callback fields at the moment of the click. They are registered
        // once, and later calls of SetNormalBtns or SetRankBtns take effect without touching the
        // listeners.
        QVUIEventListener.Get(normalAgainBtn).onClick = _ => _normalAgainBtnCb?.Invoke();
        QVUIEventListener.Get(normalLeaveBtn).onClick = _ => _normalLeaveBtnCb?.Invoke();
        QVUIEventListener.Get(rankAgainBtn).onClick = _ => _rankAgainBtnCb?.Invoke();
        QVUIEventListener.Get(rankLeaveBtn).onClick = _ => _rankLeaveBtnCb?.Invoke();
    }

    private void PresentSeats()
    {
        foreach (var entry in _uiMjTotalSettlementInfos.Values)
            entry.Show();

        foreach (var mark in _uiMjTotalSettlementEffects.Values)
            mark.Show();

        celebration.SetActive(_isOwnWin);
    }

    private void Vanish()
    {
        celebration.SetActive(false);
        Node.SetShown(false);
    }
}
