/*
 * Fills and opens the window for the result of a whole game, in a normal and a rank form. Each
 * method first checks that the window exists and is not on show, then sets buttons, players and
 * countdown, and opens it last. The seals come from EffectsOf, which looks only at the sign of
 * each seat's points.
 */
namespace Game.Gui.Component;

public sealed partial class UiMjSettlementControl
{
    /// <summary>Shows the game's result, unless it is already on show.</summary>
    public void ShowTotalNormalSettlement(
        IReadOnlyList<string> nicknames, IReadOnlyList<double>? totalGainPoint, IReadOnlyList<double>? totalGainMoney,
        IReadOnlyList<int> roleIds, IReadOnlyList<int> clothIds, IReadOnlyList<int> mmEmotion, IReadOnlyList<int> state,
        bool showLeaveBtn, Action? leaveBtnCb, bool showAgainBtn, Action? againBtnCb, int timer, Action? timeUpCb)
    {
        // The pattern fails for a missing window as well as for one on show. A second call
        // therefore changes nothing, and its callbacks are dropped; new results need a Hide or
        // Reset first.
        if (TotalSettlement is not { IsShow: false } window)
            return;

        window.SetNormalBtns(true, showLeaveBtn, leaveBtnCb, showAgainBtn, againBtnCb);
        window.SetPlayerInfos(
            nicknames, totalGainPoint, totalGainMoney, roleIds, clothIds, mmEmotion, state, EffectsOf(totalGainPoint));
        window.SetTimer(timer, timeUpCb);
        window.Show();
    }

    /// <inheritdoc cref="ShowTotalNormalSettlement"/>
    public void ShowTotalRankSettlement(
        IReadOnlyList<string> nicknames, IReadOnlyList<double>? totalGainPoint, IReadOnlyList<double>? totalGainMoney,
        IReadOnlyList<int> roleIds, IReadOnlyList<int> clothIds, IReadOnlyList<int> mmEmotion, IReadOnlyList<int> state,
        uint totalRoundGainScore, uint nowRankScore, uint nowRank,
        bool showLeaveBtn, Action? leaveBtnCb, bool showAgainBtn, Action? againBtnCb, int timer, Action? timeUpCb)
    {
        if (TotalSettlement is not { IsShow: false } window)
            return;

        window.SetRankBtns(true, showLeaveBtn, leaveBtnCb, showAgainBtn, againBtnCb);
        window.SetPlayerInfos(
            nicknames, totalGainPoint, totalGainMoney, roleIds, clothIds, mmEmotion, state, EffectsOf(totalGainPoint));
        window.SetRankInfos(totalRoundGainScore, nowRankScore, nowRank);
        window.SetTimer(timer, timeUpCb);
        window.Show();
    }

    /// <summary>
    /// Totals of 12, 0, -12 and 0 give Win, Draw, Lose, Draw, in the same seat order. Null totals
    /// give an empty list, so that no seat is given a result.
    /// </summary>
    private static List<UiMjTotalSettlementEffect.EffectType> EffectsOf(IReadOnlyList<double>? totals) =>
    [
        .. (totals ?? []).Select(total => total switch
        {
            > 0 => UiMjTotalSettlementEffect.EffectType.Win,
            < 0 => UiMjTotalSettlementEffect.EffectType.Lose,
            _ => UiMjTotalSettlementEffect.EffectType.Draw,
        }),
    ];
}
