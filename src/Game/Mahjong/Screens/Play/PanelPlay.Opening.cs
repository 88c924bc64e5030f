/*
 * Plays the start of a round as a chain of animated steps, from drawing the seats to filling the
 * flowers, and can also jump to its end. StartGame runs MjOpen as a routine, which hands each step
 * a callback and waits until it is called. The sorting and flower steps change the model first and
 * give the animation copies of the hands from before and after. When the first turn comes too
 * early, WhoseTurn calls CutOpeningShort, which stops the routines and sets model and table to the
 * finished deal.
 */
namespace Game.Gui.Panel;

// The opening of a round. It has no durations of its own: each step lasts until its animation reports its end.
public sealed partial class PanelPlay
{
    private const uint EastWind = 1;

    private Routine? _opening;
    /// <summary>
    /// The tile animation runs as a routine of its own beside _opening, so CutOpeningShort has to
    /// stop both.
    /// </summary>
    private Routine? _openingTiles;
    private bool _areFlowersAside;

    /// <summary>
    /// Dealer winds count from 1 and the list from 0: in the first wind round a dealer wind of 3
    /// reads element 2. A wind of 0 or one past the list gives null, as does any other round wind,
    /// and the caller then plays no voice.
    /// </summary>
    public static string? GetWindIndicateSound(uint roundWind, uint dealerWind) =>
        roundWind == EastWind ? SoundName.EastWindRounds.ElementAtOrDefault((int)dealerWind - 1) : null;

    /// <summary>The first sixteen tiles of each seat, the own one first. The dealer's last is shown as a draw.</summary>
    private static List<uint>[] CopyHands() =>
        [.. TableSeat.All.Select(seat => seat.Tiles.handList.Take(MjDefine.HAND_TILE_COUNT).ToList())];

    private IEnumerator MjOpen()
    {
        _areFlowersAside = false;
        Action<Action>[] seatDrawing = [_uiMjBoardControl.ShowCatchWindIndicate, ThrowDices, CatchWindPosition];
        Action<Action>[] deal =
            [ShowWindIndicate, DealAllHandTiles, SortHandTiles, ShowFillFlowerIndicate, FillHandTiles, SortHandTiles];

        // With the dice already thrown only the six deal steps run, otherwise all nine.
        foreach (var step in BoardManager.Instance.IsDiceEnd ? deal : [.. seatDrawing, .. deal])
        {
            // Declared inside the loop, so each step's callback sets its own flag and a late call
            // cannot end the step after it.
            bool isDone = false;
            step(() => isDone = true);
            while (!isDone)
                yield return null;
        }

        if (IsOwnDeal && isFirstTakeTile)
            _uiMjBoardControl.ShowPreparePlayIndicate();
    }

    private void ThrowDices(Action done)
    {
        PlayEffect(SoundName.GAME_DICE_ROLL);
        _uiMjBoardControl.ThrowDices(Die(0), Die(1), Die(2), () =>
        {
            BoardManager.Instance.IsDiceEnd = true;
            done();
        });

        // A missing die reads as 0 instead of throwing.
        uint Die(int index) => Table.DiceNumList.ElementAtOrDefault(index);
    }

    private void CatchWindPosition(Action done)
    {
        var seats = TableSeat.All;
        _uiMjBoardControl.CatchWindPosition(seats[0].Wind, seats[1].Wind, seats[2].Wind, seats[3].Wind, done);
    }

    private void ShowWindIndicate(Action done)
    {
        if (GetWindIndicateSound(Table.WindRound, Table.DealerWind) is { } voice)
            sPlay?.PlayVoice(voice);

        _uiMjBoardControl.ShowWindIndicate(Table.WindRound, Table.DealerWind, done);
    }

    /// <summary>
    /// The winds are dictionary keys, so the four seats must have distinct winds by now or
    /// ToDictionary throws.
    /// </summary>
    private void DealAllHandTiles(Action done) => PlayTiles(_uiMjTileControl.DealAllTiles(
        TableSeat.All.ToDictionary(seat => seat.Wind, seat => (UiMjTileControl.Pos)seat),
        TableSeat.All.ToDictionary(seat => seat.Wind, seat => seat.Tiles.handList),
        UpdateRemainTiles,
        done));

    private void SortHandTiles(Action done)
    {
        // Copied before the sort changes the model, since the animation needs the old order as
        // well as the new.
        var before = CopyHands();
        Tiles.AllHandTilesSort(MjDefine.HAND_TILE_COUNT);
        var after = CopyHands();
        PlayTiles(_uiMjTileControl.SortAllTiles(
            before[0], before[1], before[2], before[3], after[0], after[1], after[2], after[3], done));
    }

    private void ShowFillFlowerIndicate(Action done)
    {
        sPlay?.PlayVoice(SoundName.GAME_FLOWER);
        _uiMjBoardControl.ShowFillFlowerIndicate(done);
    }

    private void FillHandTiles(Action done)
    {
        var before = CopyHands();
        SetFlowersAside();
        // Read only after the flowers are set aside, like the second copy of the hands.
        var flowers = Tiles.Seats.Select(seat => seat.firstFlower).ToList();
        var after = CopyHands();
        PlayTiles(_uiMjTileControl.FillAllTilesFlower(
            before[0], before[1], before[2], before[3],
            after[0], after[1], after[2], after[3],
            flowers[0], flowers[1], flowers[2], flowers[3],
            () =>
            {
                ShowFirstFlowers();
                done();
            }));
    }

    private void PlayTiles(IEnumerator steps) => _openingTiles = StartRoutine(steps);

    private void SetFlowersAside()
    {
        // The flower step and CutOpeningShort both come here. The flag keeps the model from being
        // filled twice when the opening is cut after that step has begun.
        if (!_areFlowersAside)
            Tiles.AllHandTilesFillFlower();

        _areFlowersAside = true;
    }

    private void ShowFirstFlowers()
    {
        foreach (var seat in TableSeat.All)
        {
            // Each flower costs one more tile: flower lists of 2, 0, 1 and 3 tiles lower the count
            // by 6.
            UpdateRemainTiles((uint)seat.Tiles.flowerList.Count);
            _uiMjTileControl.ShowFlowerTiles(seat, seat.Tiles.flowerList);
        }
    }

    // The server does not wait for a slow client. The remaining steps would sort and redraw hands that are in play,
    // and until they had the own hand would still hold its flowers, so the table jumps to the opening's end.
    private void CutOpeningShort()
    {
        if (_opening is not { IsDone: false })
            return;

        StopRoutine(_opening);
        StopRoutine(_openingTiles);
        BoardManager.Instance.IsDiceEnd = true;
        _uiMjBoardControl.ResetOpening();
        _uiMjTileControl.Reset();

        SetFlowersAside();
        // Sorted after the flowers have left, so that the order is that of the hands about to be
        // shown.
        Tiles.AllHandTilesSort(MjDefine.HAND_TILE_COUNT);
        foreach (var (seat, hand) in TableSeat.All.Zip(CopyHands()))
            _uiMjTileControl.ShowHandStandTiles(seat, hand, false, null);

        // Set outright, because the stopped deal may have counted down any part of the tiles. The
        // flowers are then subtracted from this full-deal figure.
        Table.TotalTiles = MjDefine.ROUND_TILE_COUNT - MjDefine.SEAT_COUNT * MjDefine.HAND_TILE_COUNT;
        ShowFirstFlowers();
    }
}
