namespace Game.Gui.Panel;

// The players, their figures and the board's buttons.
public sealed partial class PanelPlay
{
    private static void AiBtnOnClick(Node button) => ClickToAsk(MjDefine.OtherActionType.PinchHitOn);

    private static void AiCancelBtnOnClick(Node button) => ClickToAsk(MjDefine.OtherActionType.PinchHitOff);

    private static void ClickToAsk(MjDefine.OtherActionType action)
    {
        PlayEffect(SoundName.GAME_CLICK);
        RpcSender.MJ_OtherAction((uint)action);
    }

    private void SetTable()
    {
        InitUI();
        InitGameInfo();
        SetAllBtnCb();
        SetAllInfo();
        foreach (var seat in TableSeat.All)
        {
            var player = seat.Player;
            _uiMjBoardControl.SetMMIdle(seat, player.RoleId, player.ClothesId);
            _uiMjBoardControl.SetTitle(seat, player.Title);
        }

        // After the pictures, which would otherwise queue behind the many clips.
        foreach (var seat in TableSeat.All)
            StartRoutine(_uiMjBoardControl.LoadMMVoice(seat, seat.Player.RoleId));

        _uiMjBoardControl.SetTimerPlaySound(true);
    }

    private void InitGameInfo()
    {
        Table.ResultWinner = 0;
        Table.NoActionTimeout = false;
    }

    private void SetAllBtnCb()
    {
        _uiMjBoardControl.SetAiBtn(true, AiBtnOnClick);
        _uiMjBoardControl.SetAiCancelBtn(true, AiCancelBtnOnClick);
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
        _uiMjBoardControl.SetDealer(IsOwnDeal, IsOwnDeal ? Table.DealerSerial : 0);
        _uiMjBoardControl.SetDealerInfos(new TableSeat(Table.DealerPos), Table.DealerSerial);
        foreach (var seat in TableSeat.All)
        {
            var player = seat.Player;
            ShowPlayer(seat);
            _uiMjInfoControl.SetLevel(seat, player.Level);
            _uiMjInfoControl.SetTitle(seat, $"{player.Title}/{player.Authenticate}");
            _uiMjInfoControl.SetDealer(seat, seat.Wind == Table.DealerWind);
            _uiMjInfoControl.SetWind(seat, seat.Wind);
        }
    }

    private void UpdatePlayerInfo(MjEvent update) => ShowPlayer(TableSeat.OfWind(update.Argument<uint>(0)));

    private void ShowPlayer(TableSeat seat)
    {
        var player = seat.Player;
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
        if (!own.PinchHit)
            return;

        _uiMjBoardControl.ResetTimer();
        CloseOffer();
    }
}
