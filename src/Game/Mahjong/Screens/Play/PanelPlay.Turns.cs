/*
 * Turns the events of a running round into tile movements, voices and figures. The model has
 * already changed when a handler runs, so a drawn tile is read from the end of the hand and a chow
 * from the end of the open tiles. WhoseTurn opens each turn, and on the first one also ends the
 * opening and deals the dealer's last tile. Melds and kongs meet in ShowMeld, and claims on
 * another's discard add Complain. The flags isFirstTakeTile and isGetReadyHandTile carry state
 * between events, and InitUI clears them.
 */
using MMEmotion = Game.Gui.Component.UiMjBoardControl.MMEmotion;

namespace Game.Gui.Panel;

// What the four seats do in a round: turns, draws, discards, melds and calls.
public sealed partial class PanelPlay
{
    /// <summary>
    /// ReconstructTile uses it to see whether a hand owes a discard. Sixteen tiles less two for a
    /// chow leave 14, and 14 % 3 is 2; after the discard 13 % 3 is 1.
    /// </summary>
    private const int SetSize = 3;

    /// <summary>From the start of a round until its first turn.</summary>
    private bool isFirstTakeTile;

    /// <summary>The own ready hand's drawn tile has been moved into the hand, since it could win.</summary>
    private bool isGetReadyHandTile;

    /// <summary>
    /// A wind of 0 means that there is no discard to refer to.
    /// </summary>
    private TableSeat? Discarder => Tiles.PreDiscardWind == 0 ? null : TableSeat.OfWind(Tiles.PreDiscardWind);

    private static void ShowBigCard(MjEvent effect) =>
        Log.Debug("ShowBigCardPerform!! CardTypePoint:{0}", effect.Argument<uint>(0));

    private void UpdateRemainTiles(uint dealNum)
    {
        // The count is unsigned, so the subtraction is capped: taking 5 from 3 leaves 0 instead of
        // wrapping to a huge number.
        Table.TotalTiles -= Math.Min(dealNum, Table.TotalTiles);
        _uiMjBoardControl.SetRemainTile(Table.TotalTiles);
    }

    private void WhoseTurn(MjEvent turn)
    {
        if (isFirstTakeTile)
        {
            isFirstTakeTile = false;
            needFirstTakeTileTimeout = IsOwnDeal;
            // Must come before the event raised below, since it resets the tile control and would
            // wipe the dealer's drawn tile.
            CutOpeningShort();
            _uiMjBoardControl.ResetPreparePlayIndicate();
            // The opening shows only the first sixteen tiles of a hand. The dealer's last one goes
            // through TakeTile like any draw and lowers the remaining count by 1.
            _mjData.Raise(MjEventType.MJ_DealOne, Tiles.SeatOf(Table.DealerWind), true);
        }

        var seat = new TableSeat(Table.WhosTurn);
        WithdrawOffer();
        IndicateTurn();
        _uiMjTileControl.OpenHandTilesWaitingAction(seat);
        // The last discard moves to the sea once the turn has passed to another seat.
        if (Discarder is { } discarder && discarder != seat)
            _uiMjTileControl.DiscardToSea(discarder, discarder.Tiles.seabed, discarder.Tiles.seabedDark);
    }

    /// <summary>
    /// Also called by ReconstructGame, which has to show the current turn without a turn event.
    /// </summary>
    private void IndicateTurn()
    {
        var seat = new TableSeat(Table.WhosTurn);
        _uiMjBoardControl.ChangeIndicateTo(seat);
        _uiMjBoardControl.ShowIndicate(TableSeat.Own, seat == TableSeat.Own);
    }

    /// <summary>
    /// The model has already added the tile, so it is the last of the hand, which must not be
    /// empty.
    /// </summary>
    private void TakeTile(MjEvent draw)
    {
        var seat = TableSeat.Of(draw);
        PlayEffect(SoundName.GAME_TILE_HIT);
        if (seat.Tiles.isReadyHands)
            _uiMjTileControl.TakeTileAtListen(seat, seat.Tiles.handList[^1]);
        else
            _uiMjTileControl.TakeTile(seat, seat.Tiles.handList[^1]);

        UpdateRemainTiles(1);
    }

    private void TakeFlowerTile(MjEvent draw)
    {
        var (seat, flower) = (TableSeat.Of(draw), draw.Argument<uint>(1));
        PlayEffect(SoundName.GAME_TILE_HIT);
        // With a ready hand the announcement is handed to the tile animation as a callback;
        // otherwise it is made first, before the tile moves.
        if (seat.Tiles.isReadyHands)
        {
            _uiMjTileControl.TakeFlowerTileAtListen(seat, flower, seat.Tiles.flowerList, Announce);
        }
        else
        {
            Announce();
            _uiMjTileControl.TakeFlowerTile(seat, flower, seat.Tiles.flowerList);
        }

        UpdateRemainTiles(1);

        void Announce() => _uiMjBoardControl.ShowFillOneFlowerIndicate(seat, null);
    }

    private void ShowDiscard(MjEvent discard)
    {
        var (seat, tile) = (TableSeat.Of(discard), discard.Argument<uint>(1));
        bool isOwn = seat == TableSeat.Own;
        PlayEffect(SoundName.GAME_TILE_DROP);
        _uiMjTileControl.CloseHandTilesTouch(seat);
        _uiMjTileControl.CloseHandTilesWaitingAction(seat);
        // A ready hand discards in its own way, except when its drawn tile was moved into the own
        // hand, where an ordinary discard has to find it. The flag is therefore read here, before
        // it is cleared below.
        if (!seat.Tiles.isReadyHands || (isOwn && isGetReadyHandTile))
            _uiMjTileControl.Discard(seat, tile);
        else
            _uiMjTileControl.DiscardAtListen(seat, tile, false);

        // The server may have discarded for the player, whose countdown can lag behind its own.
        if (isOwn)
        {
            (isGetReadyHandTile, needFirstTakeTileTimeout) = (false, false);
            WithdrawOffer();
        }

        _uiMjTileControl.ShowHandStandTiles(seat, seat.Tiles.handList, false, null);
        _uiMjBoardControl.SetDiscardVoice(seat, seat.Player.RoleId, tile);
    }

    private void ShowChow(MjEvent chow)
    {
        var seat = TableSeat.Of(chow);
        var melds = seat.Tiles.open;
        // The chow's three tiles are the last three open ones, so the model must have added them
        // before this event.
        _uiMjTileControl.Chow(seat, melds[^3], melds[^2], melds[^1]);
        // A missing list becomes an empty one, because ShowMeld takes null to mean that no discard
        // follows. After a chow one does, even with nothing barred.
        ShowMeld(seat, chow.Argument<List<uint>?>(2) ?? [], _uiMjBoardControl.ShowChow, _uiMjBoardControl.SetChowVoice);
        Complain(seat, _uiMjBoardControl.SetBeChowVoice);
    }

    private void ShowPong(MjEvent pong)
    {
        var seat = TableSeat.Of(pong);
        WithdrawOffer();
        _uiMjTileControl.Pong(seat, pong.Argument<uint>(1));
        ShowMeld(seat, pong.Argument<List<uint>>(2), _uiMjBoardControl.ShowPong, _uiMjBoardControl.SetPongVoice);
        Complain(seat, _uiMjBoardControl.SetBePongVoice);
    }

    private void ShowExposedKong(MjEvent kong)
    {
        WithdrawOffer();
        ShowKong(kong, _uiMjTileControl.ExposedKong, _uiMjBoardControl.SetKongVoice);
        // Only this kong takes another seat's discard, so the concealed and added ones draw no
        // complaint.
        Complain(TableSeat.Of(kong), _uiMjBoardControl.SetBeKongVoice);
    }

    private void ShowConcealedKong(MjEvent kong) =>
        ShowKong(kong, _uiMjTileControl.ConcealedKong, _uiMjBoardControl.SetConcealedKongVoice);

    private void ShowAddKong(MjEvent kong) =>
        ShowKong(kong, _uiMjTileControl.AddKong, _uiMjBoardControl.SetAddKongVoice);

    private void ShowKong(MjEvent kong, Action<UiMjTileControl.Pos, uint> layDown, Action<UiMjBoardControl.Pos, int> say)
    {
        var seat = TableSeat.Of(kong);
        layDown(seat, kong.Argument<uint>(1));
        // Null for the barred tiles, since a kong is followed by a draw and the hand must stay
        // closed to discards.
        ShowMeld(seat, null, _uiMjBoardControl.ShowKong, say);
    }

    /// <param name="barred">After a meld that is followed by a discard, not a draw: what may not be discarded.</param>
    private void ShowMeld(
        TableSeat seat, List<uint>? barred, Action<UiMjBoardControl.Pos> call, Action<UiMjBoardControl.Pos, int> say)
    {
        // Null keeps the hand closed, an empty list opens it with every tile allowed, and a filled
        // list opens it without the tiles named.
        _uiMjTileControl.ShowHandStandTiles(seat, seat.Tiles.handList, barred != null, barred);
        React(seat, MMEmotion.LittleHappy, say);
        call(seat);
    }

    private void Complain(TableSeat claimer, Action<UiMjBoardControl.Pos, int> say)
    {
        // Nobody complains when there is no discard or when the claimer made it.
        if (Discarder is { } discarder && discarder != claimer)
            React(discarder, MMEmotion.Angry, say);
    }

    private void React(TableSeat seat, MMEmotion emotion, Action<UiMjBoardControl.Pos, int> say)
    {
        var player = seat.Player;
        // The figure shows the emotion and is given Idle as the state to follow it.
        _uiMjBoardControl.ShowMMEmotion(seat, emotion, MMEmotion.Idle, player.RoleId, player.ClothesId);
        say(seat, player.RoleId);
    }

    private void ShowReadyHands(MjEvent declaration)
    {
        var seat = TableSeat.Of(declaration);
        _uiMjBoardControl.ShowReadyHands(seat, false);
        _uiMjBoardControl.SetReadyHandsVoice(seat, seat.Player.RoleId);
        // The music changes whichever seat declares, and StartGame sets it back for the next
        // round.
        sPlay?.PlayBgm(BgmName.GAME_READYHAND);
    }

    private void ShowWin(MjEvent win)
    {
        var winner = new TableSeat(Table.ResultWinner);
        // Evaluated only by the loop at the end, so it costs nothing when the branch below
        // replaces it.
        var losers = TableSeat.All.Where(seat => seat != winner);
        WithdrawOffer();
        // True means a win on a discard: only the seat that threw the tile is shown as loser. On a
        // self-draw the other three seats are.
        if (win.Argument<bool>(0))
        {
            var chucker = new TableSeat(Table.ResultChucker);
            losers = [chucker];
            _uiMjBoardControl.ShowWin(winner);
            _uiMjBoardControl.SetWinVoice(winner, winner.Player.RoleId);
            _uiMjBoardControl.ShowChucker(chucker);
            _uiMjBoardControl.ShowChuckerThunder(chucker);
        }
        else
        {
            _uiMjBoardControl.ShowSelfPick(winner);
            _uiMjBoardControl.SetSelfDrawWinVoice(winner, winner.Player.RoleId);
        }

        _uiMjBoardControl.SetMMLargeHappy(winner, winner.Player.RoleId, winner.Player.ClothesId);
        foreach (var loser in losers)
            _uiMjBoardControl.SetMMAngry(loser, loser.Player.RoleId, loser.Player.ClothesId);
    }
}
