using State = Game.Gui.Component.UiMjTile.State;

namespace Game.Gui.Component;

/// <summary>
/// The concealed hand of one seat, with its drawn tile and its last discard. The slots are a window: melds take their
/// tiles off the left end, so the hand always ends at the last slot.
/// </summary>
public sealed partial class UiMjHandTiles : Engine.Component
{
    private const float DropHeight = 100;

    private int _beginPos;
    private int _endPos;
    private IReadOnlyList<uint>? _canNotThrowTiles;

    [Bind] public List<UiMjTile> hand { get; set; } = [];

    [Bind] public UiMjTile takeTile { get; set; } = null!;

    /// <summary>Shows the seat's discard until it flies into the sea.</summary>
    [Bind] public UiMjTile discardTile { get; set; } = null!;

    private List<UiMjTile> Window => hand[_beginPos.._endPos];

    public void AllReset()
    {
        StopWave();
        (_beginPos, _endPos) = (0, 0);
        _canNotThrowTiles = null;
        ResetTouch();
        foreach (var slot in hand.Append(takeTile))
        {
            slot.Clear();
            ListenToTouches(slot);
        }
    }

    public void AllStand() => hand.ForEach(slot => slot.SetState(State.STAND));

    public void AllSleep() => hand.ForEach(slot => slot.SetState(State.SLEEP));

    public void AllSleepBack() => hand.ForEach(slot => slot.SetState(State.SLEEP_BACK));

    public void AllHide()
    {
        hand.ForEach(slot => slot.SetState(State.NONE));
        takeTile.SetState(State.NONE);
    }

    /// <summary>
    /// Redraws the hand. Its last tile stands apart if the row is too short, and after a chow or a pong.
    /// </summary>
    public void SetStandTiles(
        IReadOnlyList<uint> numList, bool isShowChowOrPongDiscard, IReadOnlyList<uint>? canNotThrowTiles)
    {
        if (numList.Count == 0)
            return;

        _canNotThrowTiles = canNotThrowTiles;
        foreach (var slot in StandUp(numList, isShowChowOrPongDiscard))
            slot.SetGreyed(!IsTileCanPick(slot.CurrentTileNum));
    }

    public void SetStandTilesAtReconnect(IReadOnlyList<uint> numList, bool isDiscardAfterAction)
    {
        if (numList.Count == 0)
            return;

        StandUp(numList, isDiscardAfterAction);
        hand[.._beginPos].ForEach(slot => slot.Clear());
    }

    /// <summary>Lays the hand face up, with the winning tile apart unless that is 0.</summary>
    public void SetStandTilesAtWin(IReadOnlyList<uint> numList, uint winTile)
    {
        if (numList.Count > 0)
            _endPos = hand.Count;

        foreach (var (slot, tileNum) in Window.Zip(numList))
            slot.Show(State.SLEEP, tileNum);

        if (winTile != 0)
            takeTile.Show(State.SLEEP, winTile);
    }

    public void DealTile(uint tileNum)
    {
        if (_endPos < hand.Count)
            DropIn(hand[_endPos++], tileNum, null);
    }

    public void TakeTile(uint tileNum, Action? takeTileDone) => DropIn(takeTile, tileNum, takeTileDone);

    public void ResetTakeTile() => takeTile.Clear();

    public void ResetDiscard() => discardTile.Clear();

    public void Discard(uint tileNum)
    {
        ResetTakeTile();
        discardTile.Show(State.STAND, tileNum);
    }

    public void DiscardToSea(Vector2 seaPos, Vector2 seaScale, Action? discardDoneCb) =>
        FlyOut(discardTile, seaPos, seaScale, discardDoneCb);

    public void TakeTileToFlower(Vector2 flowerPos, Vector2 flowerScale, Action? takeFlowerDone) =>
        FlyOut(takeTile, flowerPos, flowerScale, takeFlowerDone);

    public void RemoveFlowerTile(int handFlowerTileIndex, Vector2 flowerPos, Vector2 flowerScale, Action? removeDone)
    {
        if (SlotAt(handFlowerTileIndex) is not { } slot)
            return;

        FlyOut(slot, flowerPos, flowerScale, () =>
        {
            removeDone?.Invoke();
            slot.ReturnHome();
        });
    }

    public void FillFlowerTile(int handFlowerTileIndex, uint tileNum, Action? fillDone)
    {
        if (SlotAt(handFlowerTileIndex) is { } slot)
            DropIn(slot, tileNum, fillDone);
    }

    // A meld only makes room, whatever its tiles are; the caller redraws the hand right after it.
    public void Chow(uint tileNum1, uint tileNum2, uint tileNum3) => GiveWayToMeld();

    public void Pong(uint tileNum) => GiveWayToMeld();

    public void ExposedKong(uint tileNum) => GiveWayToMeld();

    public void ConcealedKong(uint tileNum)
    {
        GiveWayToMeld();
        ResetTakeTile();
    }

    /// <summary>The drawn tile has gone into the kong, or into the row in place of the one that did.</summary>
    public void AddKong(uint tileNum) => ResetTakeTile();

    /// <summary>Bars every tile but those whose discard keeps the hand ready.</summary>
    public void ReadyHands(IReadOnlyCollection<uint> discardNumList)
    {
        var barred = Window.Append(takeTile).Where(slot => !discardNumList.Contains(slot.CurrentTileNum)).ToList();
        barred.ForEach(slot => slot.SetGreyed(true));
        _canNotThrowTiles = barred.ConvertAll(slot => slot.CurrentTileNum);
    }

    private static void DropIn(UiMjTile slot, uint tileNum, Action? done)
    {
        slot.Show(State.STAND, tileNum);
        slot.SetGreyed(false);
        var home = slot.OriginalStandLocalPos;
        slot.PlayMoveIn(home + new Vector2(0, DropHeight), home, 0, 1, done);
    }

    private static void FlyOut(UiMjTile slot, Vector2 position, Vector2 scale, Action? done) =>
        slot.PlayMoveOut(slot.OriginalStandLocalPos, position, 1, 0, slot.OriginalStandLocalScale, scale, done);

    /// <summary>Fits the window to the numbers and shows them; returns the slots that were used.</summary>
    private List<UiMjTile> StandUp(IReadOnlyList<uint> numList, bool isLastApart)
    {
        _endPos = hand.Count;
        _beginPos = Math.Max(0, hand.Count - numList.Count) + (isLastApart ? 1 : 0);
        var slots = Window;
        for (var i = 0; i < slots.Count; i++)
            slots[i].Show(State.STAND, numList[i]);

        if (slots.Count < numList.Count)
        {
            takeTile.Show(State.STAND, numList[^1]);
            slots.Add(takeTile);
        }

        return slots;
    }

    private void GiveWayToMeld()
    {
        if (_beginPos + UiMjOpenTiles.MeldWidth >= _endPos)
            return;

        _beginPos += UiMjOpenTiles.MeldWidth;
        hand[.._beginPos].ForEach(slot => slot.SetState(State.NONE));
    }

    private UiMjTile? SlotAt(int index)
    {
        var slot = hand.ElementAtOrDefault(index);
        if (slot == null)
            Log.Warn("pos:{0} is out of hand amount.", index);

        return slot;
    }
}
