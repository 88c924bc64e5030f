/*
 * Lays out each seat's tiles in a window that is hidden by scale, so SetPlayerTiles can fill the
 * rows before Show. A tap on the background only runs the callback from SetBgCb; the window does
 * not close itself, so hiding it is left to a call of Hide.
 */
namespace Game.Gui.Component;

/// <summary>The four hands laid open after a round, until the player taps.</summary>
public sealed class UiMjRoundSettlementTiles : Engine.Component
{
    [Bind] private Node bgObj = null!;
    [Bind] private QvScrollView scrollView = null!;
    private Action? _bgCb;

    public void Reset()
    {
        _bgCb = null;
        // Passing no lists makes each row fall back to a blank name and no tiles, which clears the
        // last round's hands.
        SetPlayerTiles(null, null, null, null, null, null, null, null, null);
        Hide();
    }

    /// <summary>Sets what the next tap does; it is called once.</summary>
    public void SetBgCb(Action? bgCb) => _bgCb = bgCb;

    public void SetPlayerTiles(
        List<string>? nicknames, List<int>? roleIds, List<List<uint>>? handTiles, List<List<uint>>? flowerTiles,
        List<List<uint>>? openTiles, List<List<UiMjTile.State>>? openStates, List<List<uint>>? openKong4Tiles,
        List<List<UiMjTile.State>>? openKong4States, List<List<int>>? openKong4Pos)
    {
        scrollView.FillSeats<UiMjPlayerTiles>((row, seat) =>
        {
            // The open melds are needed twice: to be drawn, and for their count, which the hand
            // tiles are set with. A seat without an entry counts as having 0 melds.
            var melds = openTiles.OfSeat(seat, []);
            row.SetNickname(nicknames.OfSeat(seat, ""));
            row.SetMMIcon(roleIds.OfSeat(seat, 0));
            row.SetHandTiles(handTiles.OfSeat(seat, []), melds.Count);
            row.SetFlowerTiles(flowerTiles.OfSeat(seat, []));
            row.SetOpenTiles(
                melds, openStates.OfSeat(seat, []),
                openKong4Tiles.OfSeat(seat, []), openKong4States.OfSeat(seat, []), openKong4Pos.OfSeat(seat, []));
        });
    }

    public void Show() => Node.SetShown(true);

    public void Hide() => Node.SetShown(false);

    protected override void OnCreate() => QVUIEventListener.Get(bgObj).onClick = _ =>
    {
        // The field is cleared before the call, so that the callback can set a new one without
        // losing it, and a second tap does not run the old one again.
        var callback = _bgCb;
        _bgCb = null;
        callback?.Invoke();
    };
}
