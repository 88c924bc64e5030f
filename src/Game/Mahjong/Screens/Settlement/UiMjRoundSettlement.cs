/*
 * Presents the result of a round in a window that is hidden by scale, so the setters can fill it
 * before it is seen. A won round is announced through SetWinEffect or SetSelfPickEffect before
 * Show; without either, Show presents a drawn round. Show starts the countdown and the move in,
 * and the marks of winner and discarder play only once the window has arrived. Hide moves it out
 * and keeps its contents, while Reset empties it and hides it at once.
 */
namespace Game.Gui.Component;

/// <summary>The window after each round: who won, with what, and who pays.</summary>
public sealed partial class UiMjRoundSettlement : Engine.Component
{
    [Bind] private Button okBtn = null!;
    [Bind] private Button showTilesBtn = null!;
    [Bind] private TweenPlayer moveInOut = null!;
    [Bind] private QvScrollView roundSettlementInfoScrollView = null!;
    [Bind] private NormalSettlementInfo normalSettlementInfo = new();
    [Bind] private RankSettlementInfo rankSettlementInfo = new();
    [Bind] private UiMjTimer timer = null!;
    private Action? _okBtnCb;
    private Action? _showTilesBtnCb;

    public void Reset()
    {
        moveInOut.Abandon();
        (_okBtnCb, _showTilesBtnCb) = (null, null);
        timer.Reset();
        // With no lists, each seat falls back to a blank name, a gain of +0, no items and no
        // companion.
        SetPlayerInfos(null, null, null, null, null, null);
        SetNormalSettlement(null, null, 0);
        // Each of these two calls hides the other's block, so both are needed to empty both. The
        // race block is the one left active, until the next fill chooses.
        SetRankSettlement(null, null, 0, 0, 0, 0);
        // An outcome that was set but never shown would otherwise turn up in the next round's
        // showing.
        _nextOutcome = null;
        Vanish();
    }

    /// <summary>Sets the countdown, which starts when the window is shown.</summary>
    public void SetTimer(int seconds, Action? timeUpCb)
    {
        timer.SetTimeUpCb(timeUpCb);
        timer.SetTimer(seconds);
    }

    /// <summary>Fills the four rows. Both figures of a seat show its points; the money is not read.</summary>
    public void SetPlayerInfos(
        IReadOnlyList<string>? nicknames, IReadOnlyList<double>? gainPoints, IReadOnlyList<double>? gainMoneys,
        IReadOnlyList<IReadOnlyList<ItemDetail>?>? itemIconDetails, IReadOnlyList<int>? roleIds,
        IReadOnlyList<int>? roleStates)
    {
        // The lists run by seat, the own seat first. A list that is missing or too short is no
        // error: the seats it does not cover get the fallback given here.
        roundSettlementInfoScrollView.FillSeats<UiMjRoundSettlementInfo>((row, seat) =>
        {
            row.SetNickname(nicknames.OfSeat(seat, ""));
            row.SetGainPoint(gainPoints.OfSeat(seat, 0));
            row.SetGainMoney(gainPoints.OfSeat(seat, 0));
            row.SetItemIcons(itemIconDetails.OfSeat(seat, null));
            row.SetMMIcon(roleIds.OfSeat(seat, 0), roleStates.OfSeat(seat, UiMjRoundSettlementInfo.Bystander));
        });
    }

    /// <summary>
    /// Shows the plain block in place of the race block. The last call of this or SetRankSettlement
    /// decides which of the two is seen.
    /// </summary>
    public void SetNormalSettlement(
        IReadOnlyList<string>? cardTypePointStrings, IReadOnlyList<uint>? scorings, uint totalScoring)
    {
        rankSettlementInfo.Hide();
        normalSettlementInfo.Show(cardTypePointStrings, scorings, totalScoring);
    }

    public void SetRankSettlement(
        IReadOnlyList<string>? cardTypePointStrings, IReadOnlyList<uint>? scorings, uint totalScoring,
        uint gainRankPoint, uint nowRankPoint, uint nowRank)
    {
        normalSettlementInfo.Hide();
        rankSettlementInfo.Show(cardTypePointStrings, scorings, totalScoring);
        rankSettlementInfo.SetRankInfo(gainRankPoint, nowRankPoint, nowRank);
    }

    public void SetOkBtnCb(Action? okBtnCb) => _okBtnCb = okBtnCb;

    public void SetShowTilesBtnCb(Action? showTilesBtnCb) => _showTilesBtnCb = showTilesBtnCb;

    public void Show()
    {
        // An outcome serves one showing, so that a drawn round does not inherit the last winner.
        var outcome = _nextOutcome;
        _nextOutcome = null;

        // Marks from an earlier showing are taken away before the window becomes visible, since
        // the new ones start only on arrival.
        RemoveEffects();
        headline.Text = DefString.GetString(HeadlineOf(outcome));
        Node.SetShown(true);
        timer.Play();
        // The callback uses the local outcome, because the field has already been cleared for the
        // next round.
        moveInOut.Move(LockKey.ROUND_SETTLEMENT_TWEEN, isIn: true, () => PlayEffects(outcome));
    }

    public void Hide()
    {
        timer.Reset();
        // The scale drops to zero only when the move has ended; doing it sooner would hide the
        // move itself.
        moveInOut.Move(LockKey.ROUND_SETTLEMENT_TWEEN, isIn: false, Vanish);
    }

    protected override void OnCreate()
    {
        // The callbacks are looked up at each tap, so they can be replaced at any time, and a tap
        // without one does nothing.
        QVUIEventListener.Get(okBtn).onClick = _ => _okBtnCb?.Invoke();
        QVUIEventListener.Get(showTilesBtn).onClick = _ => _showTilesBtnCb?.Invoke();
    }

    /// <summary>
    /// Reset calls this directly, and Hide lets it run at the end of the move out.
    /// </summary>
    private void Vanish()
    {
        RemoveEffects();
        Node.SetShown(false);
    }
}
