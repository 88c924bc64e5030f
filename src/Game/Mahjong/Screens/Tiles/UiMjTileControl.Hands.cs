namespace Game.Gui.Component;

/// <summary>Hands, draws and discards.</summary>
public sealed partial class UiMjTileControl
{
    public void ShowHandStandTiles(
        Pos pos, IReadOnlyList<uint> numList, bool isShowChowOrPongDiscard, IReadOnlyList<uint>? canNotThrowTiles) =>
        GetHandTiles(pos)?.SetStandTiles(numList, isShowChowOrPongDiscard, canNotThrowTiles);

    public void StandHandTiles(Pos pos) => GetHandTiles(pos)?.AllStand();

    public void ShowHandTilesAtReconnect(Pos pos, IReadOnlyList<uint> numList, bool isDiscardAfterAction) =>
        GetHandTiles(pos)?.SetStandTilesAtReconnect(numList, isDiscardAfterAction);

    /// <summary>Lays a hand face up. The last tile of the winner's is the winning one.</summary>
    public void ShowHandTilesAtWin(Pos pos, IReadOnlyList<uint> numList, bool isWinner)
    {
        SettleDraw(pos);
        if (pos == Pos.MAIN)
            _uiMjListenTile.Reset();

        if (isWinner && numList.Count > 0)
            GetHandTiles(pos)?.SetStandTilesAtWin([.. numList.SkipLast(1)], numList[^1]);
        else
            GetHandTiles(pos)?.SetStandTilesAtWin(numList, 0);
    }

    public void TakeTile(Pos pos, uint tileNum) => HandTakeTile(pos, tileNum, null);

    public void HandTakeTile(Pos pos, uint tileNum, Action? takeTileDone)
    {
        SettleDraw(pos);
        GetHandTiles(pos)?.TakeTile(tileNum, takeTileDone);
    }

    /// <summary>The draw of a seat whose hand is ready.</summary>
    public void TakeTileAtListen(Pos pos, uint tileNum)
    {
        if (pos != Pos.MAIN)
        {
            TakeTile(pos, tileNum);
            return;
        }

        _uiMjListenTile.SetTile(tileNum);
        _uiMjListenTile.PlayTakeTile(null);
    }

    public void Discard(Pos pos, uint tileNum) => HandTilesDiscard(pos, tileNum);

    public void HandTilesDiscard(Pos pos, uint tileNum)
    {
        SettleDraw(pos);
        GetHandTiles(pos)?.Discard(tileNum);
    }

    /// <summary>
    /// A ready hand's drawn tile is discarded, or taken into the hand if <paramref name="isListenTile"/>.
    /// </summary>
    public void DiscardAtListen(Pos pos, uint tileNum, bool isListenTile)
    {
        Action arrive = isListenTile && pos == Pos.MAIN ? () => TakeTile(pos, tileNum) : () => Discard(pos, tileNum);

        // The discard that declares the hand ready comes out of the row, as does the first after a reconnect.
        if (pos != Pos.MAIN || _uiMjListenTile.CurrentTileNum == 0)
        {
            arrive();
            return;
        }

        _uiMjListenTile.SetTile(tileNum);
        _uiMjListenTile.PlayDiscardTile(isListenTile, arrive);
    }

    /// <summary>Flies the seat's discard, which is the last of <paramref name="seaList"/>, into its sea.</summary>
    public void DiscardToSea(Pos pos, IReadOnlyList<uint> seaList, IReadOnlyList<bool> seaDarkList)
    {
        if (GetHandTiles(pos) is not { } row)
            return;

        SettleDraw(pos);
        var slot = GetSeaTiles(pos)?.sea.ElementAtOrDefault(seaList.Count - 1);
        if (slot == null || row.discardTile.CurrentState == UiMjTile.State.NONE)
        {
            Land();
            return;
        }

        var (position, scale) = Landing(row.discardTile, slot);
        HandTilesDiscardToSea(pos, position, scale, Land);

        void Land()
        {
            ShowSeaTiles(pos, seaList, seaDarkList);
            ResetDiscard(pos);
        }
    }

    public void HandTilesDiscardToSea(Pos pos, Vector2 seaPos, Vector2 seaScale, Action? discardDoneCb) =>
        GetHandTiles(pos)?.DiscardToSea(seaPos, seaScale, discardDoneCb);

    public void ShowSeaTiles(Pos pos, IReadOnlyList<uint> numList, IReadOnlyList<bool> darkList) =>
        GetSeaTiles(pos)?.SetTiles(numList, darkList);

    public void ShowSeaTilesAtReconnect(Pos pos, IReadOnlyList<uint> numList, IReadOnlyList<bool> darkList) =>
        ShowSeaTiles(pos, numList, darkList);

    /// <summary>Greys and bars every tile that is not among <paramref name="discardNumList"/>.</summary>
    public void ReadyHands(Pos pos, IReadOnlyCollection<uint> discardNumList) =>
        HandTilesReadyHands(pos, discardNumList);

    public void HandTilesReadyHands(Pos pos, IReadOnlyCollection<uint> discardNumList) =>
        GetHandTiles(pos)?.ReadyHands(discardNumList);

    /// <summary>
    /// Lets the player discard once. The callback gets the tile's place in the visible hand, or -1 for the drawn tile;
    /// <paramref name="choiceDirective"/> is the number of the tile to hint at, or -1.
    /// </summary>
    public void OpenHandTilesTouch(Pos pos, Action<int> touchCb, int choiceDirective) =>
        SetTouch(pos, touchCb, choiceDirective);

    public void CloseHandTilesTouch(Pos pos) => SetTouch(pos, null, UiMjHandTiles.NoDirective);

    public void OpenHandTilesWaitingAction(Pos pos) => SetWaiting(pos, true);

    public void CloseHandTilesWaitingAction(Pos pos) => SetWaiting(pos, false);

    private void SetTouch(Pos pos, Action<int>? touchCb, int choiceDirective)
    {
        if (GetHandTiles(pos) is not { } row)
            return;

        row.SetTouchCb(touchCb);
        row.SetTouchActive(touchCb != null);
        row.SetDiscardDirective(choiceDirective);
    }

    private void SetWaiting(Pos pos, bool active)
    {
        if (pos != Pos.MAIN)
            GetHandTiles(pos)?.SetWaitingActionActive(active, _waitingActionTileTimeRange);
    }

    /// <summary>
    /// Ends what the seat's last draw is still showing, for when the server is faster than the animation.
    /// </summary>
    private void SettleDraw(Pos pos)
    {
        if (pos == Pos.MAIN)
            _uiMjListenTile.Hurry();

        LandDrawnFlower(pos);
    }
}
