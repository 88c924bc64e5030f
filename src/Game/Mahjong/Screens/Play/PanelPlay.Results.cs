/*
 * Shows how a round and the whole game ended and takes the player's answer. RoundOver lays the
 * hands open, RoundChangePoint shows the round's settlement, and GameOverAndFinalResult shows the
 * final one, each from results already in the model. The two settlements have a ranked and a
 * normal form, chosen by flags in RankSettlement. Their buttons close the view and send a Continue
 * request, while a countdown that runs out only closes it. IsShowTotalSettlementOnce and
 * WantPlayAgain block repeats until WithdrawSettlements clears them.
 */
namespace Game.Gui.Panel;

// The end of a round and of the game. Lists of four are in seat order, the own seat first.
public sealed partial class PanelPlay
{
    /// <summary>The tai of a scoring item that is worth telling one's friends about.</summary>
    private const int shareTai = 4;

    /// <summary>
    /// These values are kept in the player's info across rounds. NoteWhatToShare lets a big hand
    /// replace a self-draw but not the reverse.
    /// </summary>
    private const int ShareNothing = 0;
    private const int ShareSelfDraw = 1;
    private const int ShareBigHand = 2;

    /// <summary>
    /// The mood follows the sign of a seat's total gain.
    /// </summary>
    private const int CompanionGlad = 0;
    private const int CompanionCalm = 1;
    private const int CompanionSad = 2;

    private bool IsSelfDrawn => Table.RoundOverType == MjDefine.RoundOverType.SELF_DRAW_WIN;

    /// <summary>
    /// Every list made here has the same order, so one index means the same player in all of them.
    /// </summary>
    private static List<T> OfPlayers<T>(Func<MjPlayerInfo, T> read) =>
        [.. TableSeat.All.Select(seat => read(seat.Player))];

    /// <summary>
    /// Element 1 holds the tai, so an entry needs at least two elements. A value of 4 passes and 3
    /// does not.
    /// </summary>
    private static bool IsWorthSharing(List<uint> scoring)
    {
        Log.Debug("scorings1({0})", scoring[1]);
        return scoring[1] >= shareTai;
    }

    private void RoundOver(MjEvent end)
    {
        if (Table.RoundOverType == MjDefine.RoundOverType.DRAW)
            _uiMjBoardControl.ShowDrawIndicate(null);

        foreach (var seat in TableSeat.All)
        {
            var tiles = seat.Tiles;
            // The type is tested as well, so that whatever ResultWinner holds after a draw marks
            // no seat as the winner.
            bool isWinner = Table.RoundOverType != MjDefine.RoundOverType.DRAW && seat.Number == Table.ResultWinner;
            _uiMjTileControl.ShowHandTilesAtWin(seat, tiles.handList, isWinner);
            _uiMjTileControl.ShowFlowerTiles(seat, tiles.flowerList);
            _uiMjTileControl.ShowSeaTiles(seat, tiles.seabed, tiles.seabedDark);
            _uiMjTileControl.CloseHandTilesTouch(seat);
            _uiMjTileControl.CloseHandTilesWaitingAction(seat);
        }
    }

    private void RoundChangePoint(MjEvent gains)
    {
        // When a non-dealer draws the winning tile, the dealer's items count only between those two.
        bool isDealerInvolved = !IsSelfDrawn || Table.ResultWinner == Table.DealerPos || IsOwnDeal;
        List<List<uint>> scorings = [.. Table.RoundScoreBasic, .. isDealerInvolved ? Table.RoundScoreDealer : []];
        // Only the own seat, in the first place, has gain items to show; the other three places
        // stay null.
        List<List<ItemDetail>?> items = [Table.RoundGainItem, null, null, null];
        var nicknames = OfPlayers(player => player.Nickname);
        var roles = OfPlayers(player => player.RoleId);
        // The settlement views take these by position: how the round ended, who won, who discarded
        // the winning tile.
        uint[] outcome = [Table.RoundOverType, Table.ResultWinner, Table.ResultChucker];
        var race = Table.RankSettlement;
        int seconds = (int)Table.RoundResultSec;
        if (race.OpenRoundInfo)
        {
            _uiMjSettlementControl.ShowRoundRankSettlement(
                nicknames, roles, Table.RoundGainPoint, Table.RoundGainMoney, items, scorings,
                race.RoundGainScore, race.Score, race.Rank, outcome,
                OnClickNextRoundBtn, OnClickShowTilesBtn, seconds, RoundSettlementTimeUpCb);
        }
        else
        {
            _uiMjSettlementControl.ShowRoundNormalSettlement(
                nicknames, roles, Table.RoundGainPoint, Table.RoundGainMoney, items, scorings, outcome,
                OnClickNextRoundBtn, OnClickShowTilesBtn, seconds, RoundSettlementTimeUpCb);
        }

        Log.Debug("winner({0}), mine({1})", Table.ResultWinner, Table.UserWind);
        // Gets the same list as the view, so dealer items left out above cannot count as a big
        // hand either.
        NoteWhatToShare(scorings);
    }

    // The lobby offers to share the best thing that has happened since it was left.
    private void NoteWhatToShare(List<List<uint>> scorings)
    {
        var info = PlayerData.Instance.Info;
        bool hasWon = Table.ResultWinner == TableSeat.Own.Number && Table.RoundOverType != MjDefine.RoundOverType.DRAW;
        // The order of the cases matters. Without a bound account the flag is wiped, even if an
        // earlier round had set it. A big hand overwrites whatever is there, but a self-draw is
        // noted only over ShareNothing, so a big hand in round one survives a small self-draw in
        // round two. A lost or drawn round leaves the flag alone.
        if (!FacebookPlatform.IsBindFacebook())
            info.ShowFacebookShareFlag = ShareNothing;
        else if (hasWon && scorings.Exists(IsWorthSharing))
            info.ShowFacebookShareFlag = ShareBigHand;
        else if (hasWon && IsSelfDrawn && info.ShowFacebookShareFlag == ShareNothing)
            info.ShowFacebookShareFlag = ShareSelfDraw;
    }

    private void OnClickNextRoundBtn()
    {
        // Closes the views just as the countdown does; the request below is what the click adds.
        RoundSettlementTimeUpCb();
        ClickToAsk(MjDefine.OtherActionType.Continue);
    }

    private void OnClickShowTilesBtn()
    {
        PlayEffect(SoundName.GAME_CLICK);
        _uiMjSettlementControl.ShowRoundSettlementTiles(
            _uiMjSettlementControl.CreateShowTileDatas(_mjData), _uiMjSettlementControl.ResetRoundSettlementTiles);
    }

    private void RoundSettlementTimeUpCb()
    {
        _uiMjSettlementControl.HideRoundSettlement();
        _uiMjSettlementControl.ResetRoundSettlementTiles();
    }

    private void GameOverAndFinalResult(MjEvent end)
    {
        // A repeated event stops here, so an open settlement is not rebuilt and the closing sound
        // is not played again.
        if (Table.IsShowTotalSettlementOnce)
        {
            Log.Debug("Total Settlement is show Once!");
            return;
        }

        Table.IsShowTotalSettlementOnce = true;
        _uiMjSettlementControl.ResetRoundSettlement();
        _uiMjSettlementControl.ResetRoundSettlementTiles();

        var nicknames = OfPlayers(player => player.Nickname);
        var roles = OfPlayers(player => player.RoleId);
        var clothes = OfPlayers(player => player.ClothesId);
        var states = OfPlayers(player => player.PlayerState);
        // Gains of 300, 0, -300 and 0 give the moods 0, 1, 2 and 1.
        var moods = Table.TotalGainPoint
            .ConvertAll(gain => gain > 0 ? CompanionGlad : gain < 0 ? CompanionSad : CompanionCalm);
        var race = Table.RankSettlement;
        int seconds = (int)Table.TotalResultSec;
        if (race.OpenTotalInfo)
        {
            _uiMjSettlementControl.ShowTotalRankSettlement(
                nicknames, Table.TotalGainPoint, Table.TotalGainMoney, roles, clothes, moods, states,
                race.TotalRoundGainScore, race.Score, race.Rank,
                true, OnClickLeaveBtn, Table.SignUpAgain.ShowBtn, OnClickAgainBtn, seconds, CloseTotalSettlement);
        }
        else
        {
            _uiMjSettlementControl.ShowTotalNormalSettlement(
                nicknames, Table.TotalGainPoint, Table.TotalGainMoney, roles, clothes, moods, states,
                true, OnClickLeaveBtn, Table.SignUpAgain.ShowBtn, OnClickAgainBtn, seconds, CloseTotalSettlement);
        }

        // Index 0 is the own seat. A total of exactly 0 gets the failure sound, although its mood
        // is calm.
        PlayEffect(Table.TotalGainPoint[0] > 0 ? SoundName.GAME_PLAYER_WIN : SoundName.GAME_RESULT_FAILURE);
    }

    // Leaving and playing again send the same request; the session's flag decides what its reply leads to.
    private void OnClickLeaveBtn()
    {
        CloseTotalSettlement();
        ClickToAsk(MjDefine.OtherActionType.Continue);
    }

    private void OnClickAgainBtn()
    {
        // A second click would otherwise send another request.
        if (BoardManager.Instance.WantPlayAgain)
            return;

        BoardManager.Instance.WantPlayAgain = true;
        // Hidden directly and not through CloseTotalSettlement, which would also set the
        // bankruptcy guide. InitUI does not touch the settlement views, so they need this call.
        _uiMjSettlementControl.HideTotalSettlement();
        InitUI();
        ClickToAsk(MjDefine.OtherActionType.Continue);
    }

    // An answer may have been lost with the link. The server repeats the settlement that it is still waiting on.
    private void WithdrawSettlements()
    {
        _uiMjSettlementControl.Reset();
        // Without this the guard in GameOverAndFinalResult would drop the repeated settlement.
        Table.IsShowTotalSettlementOnce = false;
        BoardManager.Instance.WantPlayAgain = false;
    }

    /// <summary>
    /// Serves both the leave button and the countdown, so the bankruptcy guide is set either way.
    /// Only the button goes on to send a request.
    /// </summary>
    private void CloseTotalSettlement()
    {
        ClientPrefs.ShowBankruptcyGuide = 1;
        _uiMjSettlementControl.HideTotalSettlement();
    }
}
