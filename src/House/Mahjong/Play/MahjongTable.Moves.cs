namespace House.Mahjong;

/// <summary>Asking people for their moves, and moving for those who do not.</summary>
public sealed partial class MahjongTable
{
    private const int TimeOutsBeforeAutoPlay = 2;

    // As the client counts them. One that was rebuilt from a snapshot gives the dealer the usual time.
    private static readonly TimeSpan ExtraMenuTime = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan DealersFirstDiscardTime = TimeSpan.FromSeconds(9);

    internal void Play(Player player, Move move)
    {
        var seat = SeatOf(player);
        if (Stage != TableStage.Playing || OfferTo(player) is not { } offer)
            return;

        if (offer.Allows(move))
        {
            seat.TimeOutsInARow = 0;
            Make(seat, move);
        }
        else if (move.Kind == MoveKind.Discard && !offer.HasMenu && Round.Hands[seat.Wind].Standing.Contains(move.Tile))
        {
            // A snapshot does not say which tiles are barred, and the client has already moved this one out.
            SendSnapshot(seat, Leeway);
        }

        Proceed();
    }

    private (DateTimeOffset Due, Action Work) NextMove()
    {
        if (Round.IsOver)
            return (Now, EndPlay);

        if (Round.Offers.Count == 0)
            return (_lastChange + (Round.IsReplacing ? Pace.Replacement : Pace.Discard), Step);

        // Computer players claim first, so that nobody is asked about a tile that is gone already.
        return Round.Offers
            .OrderByDescending(entry => SeatAt(entry.Key).IsAutomatic)
            .Select(entry => NextMoveOf(SeatAt(entry.Key), entry.Value))
            .MinBy(step => step.Due);
    }

    private (DateTimeOffset Due, Action Work) NextMoveOf(Seat seat, Offer offer)
    {
        if (seat.IsAutomatic || offer.IsForced)
            return (offer.IsClaim ? Now : _lastChange + Pace.Thinking, () => Make(seat, AutomaticMove(seat, offer)));

        return seat.Asked == offer ? (seat.Deadline, () => TimeOut(seat, offer)) : (Now, () => Ask(seat, offer));
    }

    private void Step()
    {
        _lastChange = Now;
        Round.Step();
    }

    private void Make(Seat seat, Move move)
    {
        // An answer to a claim shows nothing yet, so the discard's time on show runs on.
        if (!Round.Offers[seat.Wind].IsClaim)
            _lastChange = Now;

        Round.TryPlay(seat.Wind, move);
    }

    private Move AutomaticMove(Seat seat, Offer offer) => seat.IsComputer && _computersArePassive
        ? IdleMove(seat, offer)
        : _advisor.Choose(Round.ViewOf(seat.Wind), offer);

    /// <summary>The move that changes least: no claim, and the drawn tile goes.</summary>
    private Move IdleMove(Seat seat, Offer offer)
    {
        if (offer.IsClaim)
            return Move.Pass;

        var drawn = Move.Discard(Round.Hands[seat.Wind].Standing[^1]);
        return Round.HasDrawn && offer.Allows(drawn) ? drawn : _advisor.BestDiscard(Round.ViewOf(seat.Wind), offer);
    }

    private void Ask(Seat seat, Offer offer)
    {
        var time = TimeSpan.FromSeconds(Terms.Rules.PlayerSecond);
        if (offer.HasMenu)
            time += ExtraMenuTime;
        else if (seat.Wind == Round.Deal.Dealer && Round.Hands[seat.Wind].Discards.Count == 0 && !seat.HasRejoined)
            time = DealersFirstDiscardTime;

        seat.Asked = offer;
        seat.Deadline = Now + time + Leeway;
        SendOffer(seat, offer);
    }

    private void SendOffer(Seat seat, Offer offer)
    {
        var view = Round.ViewOf(seat.Wind);
        seat.Send(OfferMessage.For(offer, Terms.GivesHints ? _advisor.Choose(view, offer) : null));
    }

    private void TimeOut(Seat seat, Offer offer)
    {
        Make(seat, offer.Allows(Move.Win) ? Move.Win : IdleMove(seat, offer));
        if (!offer.IsClaim && ++seat.TimeOutsInARow >= TimeOutsBeforeAutoPlay)
            SetAutoPlay(seat, true);
    }

    private void SetAutoPlay(Seat seat, bool isOn)
    {
        if (seat.IsAutoPlaying == isOn)
            return;

        // Either way the client shows no offer now.
        seat.IsAutoPlaying = isOn;
        seat.TimeOutsInARow = 0;
        seat.Asked = null;
        Broadcast(Describe(seat));
        if (isOn && Stage == TableStage.ChangingCards && !seat.HasAnswered)
            AnswerChangeCard(seat, wantsChange: true);
    }
}
