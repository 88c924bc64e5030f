namespace House.Mahjong;

/// <summary>People who lose their link, and come back.</summary>
public sealed partial class MahjongTable
{
    // Beyond this, coming back again and again cannot keep other people waiting.
    private const int HoldsAmongPeople = 3;

    private DateTimeOffset? _heldUntil;

    internal void Disconnect(Player player)
    {
        var seat = SeatOf(player);
        if (!seat.IsWatching)
            return;

        seat.IsWatching = false;
        _house.Get<MahjongRecordsFeature>().Add(player, MahjongCounter.Disconnections);
        Broadcast(Describe(seat));
        if (!People.Any(other => other.IsWatching))
            _heldUntil = Now + Pace.Absence;

        Proceed();
    }

    internal void Rejoin(Player player)
    {
        var seat = SeatOf(player);
        seat.IsWatching = true;
        Introduce(seat);
        foreach (var other in People.Where(other => other != seat))
            other.Send(Describe(seat));

        SendSnapshot(seat, Pace.Rejoining);
        Proceed();
    }

    /// <summary>Sends the state of the table, and gives the client time to draw it.</summary>
    private void SendSnapshot(Seat seat, TimeSpan pause)
    {
        var description = new DescribingTable(this, seat.Player, Snapshot.Of(Round, seat.Wind));
        _house.Events.Publish(description);
        seat.Send(ClientCalls.MJ_Reconstruct(description.Snapshot.ToJsonString()));
        seat.HasRejoined = true;
        if (!People.Any(other => other != seat && other.IsWatching) || ++seat.Holds <= HoldsAmongPeople)
        {
            seat.IsCatchingUp = true;
            _heldUntil = Now + pause;
            return;
        }

        // Play goes on without a pause, but what came straight after the snapshot would be lost in the rebuild.
        var missed = (Round, Stage);
        _house.Timers.After(pause, () =>
        {
            if (missed == (Round, Stage))
                CatchUp(seat);

            if (OfferTo(seat.Player) is { } offer)
                SendOffer(seat, offer);
        });
    }

    private void Resume()
    {
        _heldUntil = null;

        // Whatever is on show gets its full time again. Only the opening is not shown a second time.
        if (Stage != TableStage.Opening)
            _lastChange = Now;

        foreach (var seat in People.Where(seat => seat.IsCatchingUp))
        {
            seat.IsCatchingUp = false;
            seat.Asked = null;
            CatchUp(seat);
        }
    }

    /// <summary>Repeats what is on show and has no place in a snapshot.</summary>
    private void CatchUp(Seat seat)
    {
        if (Stage == TableStage.ChangingCards && !seat.HasAnswered)
            seat.Send(TableMessages.ChangeCard);

        if (Stage is >= TableStage.Won and <= TableStage.RoundResult && Round.Victory is { } victory)
            seat.Send(ResultMessages.Win(victory));

        if (Stage is TableStage.Revealed or TableStage.RoundResult)
            seat.Send(ResultMessages.Hands(Round));

        if (Stage == TableStage.RoundResult && !seat.HasAnswered)
            SendRoundResult(seat);

        if (Stage == TableStage.FinalResult)
            SendFinalResult(seat);
    }
}
