/*
 * Fills the table with the players' data and connects the board's buttons. StartGame and
 * ReconstructGame both begin with SetTable, which clears the screen and then sets buttons,
 * figures, pictures and voices from the model. Later changes to one player arrive through
 * UpdatePlayerInfo and share ShowPlayer with that first filling. The buttons for automatic play
 * only send a request; the board changes when the player's PinchHit value comes back in an update.
 */
namespace Game.Gui.Panel;

// The players, their figures and the board's buttons.
public sealed partial class PanelPlay
{
    private static void AiBtnOnClick(Node button) => ClickToAsk(MjDefine.OtherActionType.PinchHitOn);

    private static void AiCancelBtnOnClick(Node button) => ClickToAsk(MjDefine.OtherActionType.PinchHitOff);

    /// <summary>
    /// Only clicks and logs; nothing is sent.
    /// </summary>
    private static void EmotionBtnOnClick(Node button)
    {
        PlayEffect(SoundName.GAME_CLICK);
        Log.Warn("The table has no emotions to send.");
    }

    private static void ClickToAsk(MjDefine.OtherActionType action)
    {
        PlayEffect(SoundName.GAME_CLICK);
        RpcSender.MJ_OtherAction((uint)action);
    }

    private void SetTable()
    {
        // Has to come first: it stops the panel's routines and resets the controls, which would
        // undo the steps below.
        InitUI();
        InitGameInfo();
        SetAllBtnCb();
        SetAllInfo();
        SetMMs();
        SetTitles();

        // After the pictures, which would otherwise queue behind the many clips.
        SetAllMMVoice();
        _uiMjBoardControl.SetTimerPlaySound(true);
    }

    private void SetMMs()
    {
        foreach (var seat in TableSeat.All)
            _uiMjBoardControl.SetMMIdle(seat, seat.Player.RoleId, seat.Player.ClothesId);
    }

    private void SetTitles()
    {
        foreach (var seat in TableSeat.All)
            _uiMjBoardControl.SetTitle(seat, seat.Player.Title);
    }

    private void SetAllMMVoice()
    {
        // One routine for each seat, and nothing here waits for them, so play can begin while
        // clips are still loading.
        foreach (var seat in TableSeat.All)
            StartRoutine(_uiMjBoardControl.LoadMMVoice(seat, seat.Player.RoleId));
    }

    private void InitGameInfo()
    {
        // Clears the last round's result before anything of the new one is shown.
        Table.ResultWinner = 0;
        Table.NoActionTimeout = false;
    }

    private void SetAllBtnCb()
    {
        _uiMjBoardControl.SetAiBtn(true, AiBtnOnClick);
        _uiMjBoardControl.SetAiCancelBtn(true, AiCancelBtnOnClick);
        _uiMjBoardControl.SetEmotionBtn(false, EmotionBtnOnClick);
        _uiMjBoardControl.SetOnClickMMSpriteCb(() =>
        {
            _uiMjInfoControl.Show();
            PlayEffect(SoundName.SYS_UI);
        });
    }

    private void SetAllInfo()
    {
        _uiMjBoardControl.SetBet(Table.Bet);
        _uiMjBoardControl.SetTai(Table.Tai);
        _uiMjBoardControl.SetRound(Table.WindRound, Table.DealerWind);
        _uiMjBoardControl.SetRemainTile(Table.TotalTiles);
        // The own display gets the serial only when the player deals, while the next call gives it
        // to the dealer's seat in any case. With a serial of 2 and another seat dealing, the own
        // display gets false and 0.
        _uiMjBoardControl.SetDealer(IsOwnDeal, IsOwnDeal ? Table.DealerSerial : 0);
        _uiMjBoardControl.SetDealerInfos(new TableSeat(Table.DealerPos), Table.DealerSerial);
        foreach (var seat in TableSeat.All)
        {
            var player = seat.Player;
            ShowPlayer(seat);
            // Level, title, dealer mark and wind are set only here, so an update event for a
            // player does not refresh them.
            _uiMjInfoControl.SetLevel(seat, player.Level);
            _uiMjInfoControl.SetTitle(seat, $"{player.Title}/{player.Authenticate}");
            _uiMjInfoControl.SetDealer(seat, seat.Wind == Table.DealerWind);
            _uiMjInfoControl.SetWind(seat, seat.Wind);
        }
    }

    /// <summary>
    /// The event names the player by wind, not by seat number, hence OfWind.
    /// </summary>
    private void UpdatePlayerInfo(MjEvent update) => ShowPlayer(TableSeat.OfWind(update.Argument<uint>(0)));

    private void ShowPlayer(TableSeat seat)
    {
        var player = seat.Player;
        // The board has separate displays for the own figures, so the own seat fills those besides
        // the ones every seat has.
        if (seat == TableSeat.Own)
            ShowOwnFigures(player);

        _uiMjBoardControl.SetPlayer(seat, player.Nickname, seat.Wind, player.RoleId);
        _uiMjInfoControl.SetNickname(seat, player.Nickname);
        _uiMjInfoControl.SetMoney(seat, player.NowPoint);
        _uiMjInfoControl.SetTotalGainPoint(seat, player.TotalGainPoint);
        _uiMjInfoControl.SetIcon(seat, player.RoleId);
        _uiMjInfoControl.SetBattleRecord(seat, player.WinRoundTotal, player.WinPercent);
    }

    private void ShowOwnFigures(MjPlayerInfo own)
    {
        _uiMjBoardControl.SetWind(Table.UserWind);
        _uiMjBoardControl.SetMoney(own.NowPoint);
        _uiMjBoardControl.SetTotalGainPoint(own.TotalGainPoint);
        _uiMjBoardControl.SetAiState(own.PinchHit);
        // While automatic play is on the player has nothing to choose, so the countdown, the
        // change menu and any open offer are taken away. This runs at each update of the own
        // player, not only when the state changes.
        if (!own.PinchHit)
            return;

        _uiMjBoardControl.ResetTimer();
        _uiMjBoardControl.ResetChangeCardMenu();
        CloseOffer();
    }
}
