/*
 * Fills and opens the window that reports one finished round. Both public methods do nothing when
 * the window is missing; otherwise they split the scorings into names, tai and a sum, choose the
 * window's normal or rank form, hand over the buttons and countdown, and end in ShowRound. That
 * last step sets the players and opens the window, so everything else is in place before it shows.
 * Seats count from 1 here, while list positions count from 0. Nothing is stored between calls.
 */
namespace Game.Gui.Component;

public sealed partial class UiMjSettlementControl
{
    /// <summary>
    /// Shows a round's result. Each scoring is a pair of id and tai; <paramref name="roundOverInfo"/> holds how the
    /// round ended, the winner's seat and the discarder's.
    /// </summary>
    public void ShowRoundNormalSettlement(
        IReadOnlyList<string> nicknames, IReadOnlyList<int> roleIds, IReadOnlyList<double> gainPoints,
        IReadOnlyList<double> gainMoneys, IReadOnlyList<IReadOnlyList<ItemDetail>?> gainItem,
        IReadOnlyList<IReadOnlyList<uint>> allScorings, IReadOnlyList<uint> roundOverInfo,
        Action? okBtnCb, Action? showTilesBtnCb, int timer, Action? timeUpCb)
    {
        if (RoundSettlement is not { } window)
            return;

        var (names, tai, total) = ReadScorings(allScorings);
        window.SetNormalSettlement(names, tai, total);
        SetRoundControls(window, okBtnCb, showTilesBtnCb, timer, timeUpCb);
        ShowRound(window, nicknames, roleIds, gainPoints, gainMoneys, gainItem, roundOverInfo);
    }

    /// <inheritdoc cref="ShowRoundNormalSettlement"/>
    public void ShowRoundRankSettlement(
        IReadOnlyList<string> nicknames, IReadOnlyList<int> roleIds, IReadOnlyList<double> gainPoints,
        IReadOnlyList<double> gainMoneys, IReadOnlyList<IReadOnlyList<ItemDetail>?> gainItem,
        IReadOnlyList<IReadOnlyList<uint>> allScorings, uint gainRankScore, uint nowRankScore, uint nowRank,
        IReadOnlyList<uint> roundOverInfo, Action? okBtnCb, Action? showTilesBtnCb, int timer, Action? timeUpCb)
    {
        if (RoundSettlement is not { } window)
            return;

        var (names, tai, total) = ReadScorings(allScorings);
        window.SetRankSettlement(names, tai, total, gainRankScore, nowRankScore, nowRank);
        SetRoundControls(window, okBtnCb, showTilesBtnCb, timer, timeUpCb);
        ShowRound(window, nicknames, roleIds, gainPoints, gainMoneys, gainItem, roundOverInfo);
    }

    /// <summary>
    /// Each row must hold at least two entries, the id and then its tai, or the indexing throws.
    /// Rows (5, 1) and (9, 2) give the names of 5 and 9, the tai 1 and 2, and a total of 3. No rows
    /// give empty lists and 0. The fold stands where Sum would, since LINQ has no Sum for uint.
    /// </summary>
    private static (List<string> Names, List<uint> Tai, uint Total) ReadScorings(
        IReadOnlyList<IReadOnlyList<uint>> scorings)
    {
        List<string> names = [.. scorings.Select(row => GameInfoData.GetCardTypePointString(row[0]))];
        List<uint> tai = [.. scorings.Select(row => row[1])];
        return (names, tai, tai.Aggregate(0u, (sum, count) => sum + count));
    }

    /// <summary>
    /// The order of the arms matters: the winner is matched first, so the second arm gives Payer
    /// only to the other seats of a self-drawn win. With winner 2 and chucker 4, WIN gives seats 1
    /// to 4 Bystander, Winner, Bystander, Payer; SELF_DRAW_WIN gives Payer, Winner, Payer, Payer.
    /// Any other ending makes everyone a bystander.
    /// </summary>
    private static int RoleStateOf(int seat, uint ending, int winner, int chucker) => ending switch
    {
        MjDefine.RoundOverType.SELF_DRAW_WIN or MjDefine.RoundOverType.WIN when seat == winner =>
            UiMjRoundSettlementInfo.Winner,
        MjDefine.RoundOverType.SELF_DRAW_WIN => UiMjRoundSettlementInfo.Payer,
        MjDefine.RoundOverType.WIN when seat == chucker => UiMjRoundSettlementInfo.Payer,
        _ => UiMjRoundSettlementInfo.Bystander,
    };

    private static void SetRoundControls(
        UiMjRoundSettlement window, Action? okBtnCb, Action? showTilesBtnCb, int timer, Action? timeUpCb)
    {
        window.SetOkBtnCb(okBtnCb);
        window.SetShowTilesBtnCb(showTilesBtnCb);
        window.SetTimer(timer, timeUpCb);
    }

    private static void ShowRound(
        UiMjRoundSettlement window,
        IReadOnlyList<string> nicknames, IReadOnlyList<int> roleIds, IReadOnlyList<double> gainPoints,
        IReadOnlyList<double> gainMoneys, IReadOnlyList<IReadOnlyList<ItemDetail>?> gainItem,
        IReadOnlyList<uint> roundOverInfo)
    {
        // All three entries are read before the ending is looked at, so even a round without a
        // winner must supply them.
        var (ending, winner, chucker) = (roundOverInfo[0], (int)roundOverInfo[1], (int)roundOverInfo[2]);
        if (ending == MjDefine.RoundOverType.SELF_DRAW_WIN)
            window.SetSelfPickEffect(winner);
        else if (ending == MjDefine.RoundOverType.WIN)
            window.SetWinEffect(winner, chucker);

        // Seat 1 comes first, so its state lands at index 0, beside the own player's entry in the
        // other lists. The query runs only when it is spread into a list below.
        var states = Enumerable.Range(1, MjDefine.SEAT_COUNT).Select(seat => RoleStateOf(seat, ending, winner, chucker));
        window.SetPlayerInfos(nicknames, gainPoints, gainMoneys, gainItem, roleIds, [.. states]);
        window.Show();
    }
}
