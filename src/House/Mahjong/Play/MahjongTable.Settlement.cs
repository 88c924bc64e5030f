/*
 * Takes a hand from its last move to the next deal or to the end of the game. A win passes through
 * Won, Revealed and RoundResult, while a draw starts at Revealed; NextStep calls the method for
 * each stage when its time is up. Settle stores the payments in _goldChanges, from which the seats
 * are paid and the result is sent, also to someone who comes back while it is on show. EndRound
 * then deals again or enters FinalResult, and Close ends the table.
 */
namespace House.Mahjong;

/// <summary>From the end of a hand to the end of the game.</summary>
public sealed partial class MahjongTable
{
    private const int WinnersExperienceFactor = 2;

    private Dictionary<Wind, long> _goldChanges = [];

    private void EndPlay()
    {
        if (Round.Victory is not { } victory)
        {
            Reveal();
            return;
        }

        Enter(TableStage.Won);
        Broadcast(ResultMessages.Win(victory));
    }

    private void Reveal()
    {
        Enter(TableStage.Revealed);
        Broadcast(ResultMessages.Hands(Round));
    }

    private void Settle()
    {
        var victory = Round.Victory;
        // The changes are worked out before any wallet is touched. A draw gives each wind zero, so
        // the lookups by wind below still find an entry.
        _goldChanges = victory?.Payments(Terms.Rules.Bet, Terms.Rules.Tai, wind => PlayerAt(wind).Gold)
            ?? Winds.All.ToDictionary(wind => wind, _ => 0L);
        _seats.ForEach(Pay);
        _house.Events.Publish(new MahjongRoundEnded(this, victory, _goldChanges));
        foreach (var seat in _seats)
        {
            var hasWon = victory?.Winner == seat.Wind;
            // With a PointExp of 10 the winner gets 20 and the others 10; after a draw nobody
            // counts as winner.
            var experience = Terms.Rules.PointExp * (hasWon ? WinnersExperienceFactor : 1);
            _house.Get<LevelsFeature>().AddExperience(seat.Player, experience);
            _house.Events.Publish(new RoundPlayed(seat.Player, Platform.Mahjong, hasWon, _goldChanges[seat.Wind]));
        }

        Enter(TableStage.RoundResult);
        _seats.ForEach(SendRoundResult);
        // Gold and total gain have changed, so the descriptions go out after the payments.
        _seats.ForEach(seat => Broadcast(Describe(seat)));
    }

    private void Pay(Seat seat)
    {
        var wallet = _house.Get<WalletFeature>();
        var change = _goldChanges[seat.Wind];
        seat.TotalGain += change;
        // A loss is negative and is spent as its opposite: -300 becomes a payment of 300.
        if (change >= 0)
            wallet.Give(seat.Player, change, MoneyReason.Game);
        else if (!wallet.TrySpend(seat.Player, -change, MoneyReason.Game))
            throw new InvalidOperationException($"{seat.Player} owes more than they hold.");
    }

    private void SendRoundResult(Seat seat)
    {
        seat.Send(ResultMessages.Scores(Round.Victory));
        seat.Send(ResultMessages.Gains(_goldChanges));
    }

    private void EndRound()
    {
        var next = Round.Deal.After(Round.Victory);
        // A single player without gold ends the game for all, computer players included.
        if (Terms.EndsBefore(next) || Players.Any(player => player.Gold == 0))
        {
            var totals = _seats.ToDictionary(seat => seat.Wind, seat => seat.TotalGain);
            _house.Events.Publish(new MahjongGameEnded(this, totals));
            Enter(TableStage.FinalResult);
            _seats.ForEach(SendFinalResult);
            return;
        }

        Round = NewRound(next);
        ShowDeal();
    }

    private void SendFinalResult(Seat seat) =>
        seat.Send(ResultMessages.Final(_seats, Terms.Id, mayPlayAgain: Terms.Admits(seat.Player.Gold)));

    private void Leave(Seat seat)
    {
        var wasWatching = seat.IsWatching;
        // This has to come before IsWatching is cleared, because Send drops messages to a seat
        // that is not watching.
        seat.Send(TableMessages.InGame(false));
        seat.IsWatching = false;
        seat.HasLeft = true;
        Feature.Unseat(seat.Player);
        if (wasWatching)
            _house.Get<PlatformsFeature>().Enter(seat.Player, Platform.Mahjong);
    }

    private void Close()
    {
        Stage = TableStage.Closed;
        // People skips those who have left, so someone who went during the final result is not
        // unseated twice.
        foreach (var seat in People)
            Leave(seat);
    }
}
