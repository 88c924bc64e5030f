/*
 * Runs the game as a chain of stages. Player requests change a seat or the round and end in
 * Proceed, which asks NextStep for a due time and a method, and runs such methods until one lies
 * in the future. Most of them call Enter, which sets the stage and stamps _lastChange, the moment
 * from which waiting times are counted. NewRound builds a round and ShowDeal presents it, in that
 * order. Messages go through the seats, which pass them on only while a client is watching.
 */
namespace House.Mahjong;

/// <summary>
/// One game between four players. It paces a <see cref="Round"/> and tells each client what it may see. After every
/// change, <see cref="Proceed"/> works out from the state alone what is due next, and sets the table's only timer.
/// </summary>
public sealed partial class MahjongTable
{
    private const int DiceCount = 3;
    private const int DieFaces = 6;

    // The clients count these down themselves.
    private static readonly TimeSpan ChangeCardTime = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan ResultTime = TimeSpan.FromSeconds(8);

    // A client's countdown starts a little after ours, and its answer has to travel.
    private static readonly TimeSpan Leeway = TimeSpan.FromSeconds(0.5);

    private readonly HouseState _house;
    private readonly List<Seat> _seats;
    /// <summary>
    /// Each new round takes one deal from here; once the queue is empty, walls are shuffled.
    /// </summary>
    private readonly Queue<StackedDeal> _stackedDeals;
    private readonly uint[] _dice;
    private Advisor _advisor = new();
    private bool _computersArePassive;
    private GameTimer? _timer;
    /// <summary>
    /// Start of the current wait. Enter sets it, and so do moves and steps during play, and Resume
    /// after a hold.
    /// </summary>
    private DateTimeOffset _lastChange;

    internal MahjongTable(HouseState house, TableTerms terms, IEnumerable<Player> players, IEnumerable<StackedDeal> deals)
    {
        _house = house;
        // One player is needed for each wind: Zip stops at the shorter list, and SeatAt would fail
        // for a wind without a seat.
        _seats = [.. Winds.All.Zip(players, (wind, player) => new Seat(wind, player))];
        _stackedDeals = new Queue<StackedDeal>(deals);
        // The upper bound of Next is exclusive, hence the added 1.
        _dice = [.. Enumerable.Range(0, DiceCount).Select(_ => (uint)house.Random.Next(1, DieFaces + 1))];
        Terms = terms;
        // NewRound uses the house, the seats and the stacked deals, so it has to come after them.
        Round = NewRound(default);
    }

    public TableTerms Terms { get; }

    public TableStage Stage { get; private set; }

    /// <summary>The hand being played or settled.</summary>
    public Round Round { get; private set; }

    /// <summary>From east to north.</summary>
    public IEnumerable<Player> Players => _seats.Select(seat => seat.Player);

    private MahjongFeature Feature => _house.Get<MahjongFeature>();

    private MahjongPace Pace => Feature.Pace;

    private DateTimeOffset Now => _house.Now;

    private IEnumerable<Seat> People => _seats.Where(seat => !seat.IsComputer && !seat.HasLeft);

    public Player PlayerAt(Wind wind) => SeatAt(wind).Player;

    public Wind WindOf(Player player) => SeatOf(player).Wind;

    /// <summary>The offer that a person has been sent and has not answered yet.</summary>
    public Offer? OfferTo(Player player)
    {
        var seat = SeatOf(player);
        // Asked can be out of date, since the round may have dropped or replaced that offer. Only
        // one that still stands in the round counts.
        return seat.Asked == Round.Offers.GetValueOrDefault(seat.Wind) ? seat.Asked : null;
    }

    internal void Start()
    {
        _house.Events.Publish(new MahjongGameStarted(this));
        // Everybody is marked first, because Introduce describes all seats and would otherwise
        // show those later in the list as disconnected.
        foreach (var seat in People)
            seat.IsWatching = true;

        foreach (var seat in People)
        {
            seat.Send(TableMessages.InGame(true));
            seat.Send(TableMessages.Seated);
            Introduce(seat);
        }

        ShowDeal();
        Proceed();
    }

    internal void Request(Player player, SideAction action)
    {
        var seat = SeatOf(player);
        // A request that does not fit the stage, such as ChangeCard during play, matches no case
        // and changes nothing.
        switch (action, Stage)
        {
            case (SideAction.AutoPlayOn or SideAction.AutoPlayOff, _):
                SetAutoPlay(seat, action == SideAction.AutoPlayOn);
                break;
            case (SideAction.ChangeCard or SideAction.KeepCards, TableStage.ChangingCards) when !seat.HasAnswered:
                AnswerChangeCard(seat, action == SideAction.ChangeCard);
                break;
            case (SideAction.Continue, TableStage.RoundResult):
                seat.HasAnswered = true;
                break;
            case (SideAction.Continue, TableStage.FinalResult):
                Leave(seat);
                break;
        }

        Proceed();
    }

    /// <summary>
    /// Relies on the seats standing in wind order with east at index 0.
    /// </summary>
    private Seat SeatAt(Wind wind) => _seats[wind - Wind.East];

    private Seat SeatOf(Player player) => _seats.Single(seat => seat.Player == player);

    private void Broadcast(Rpc message) => _seats.ForEach(seat => seat.Send(message));

    /// <summary>
    /// An answer belongs to one stage, so the flags are cleared here. Call this before recording
    /// any answer for the new stage, or that answer is lost.
    /// </summary>
    private void Enter(TableStage stage)
    {
        Stage = stage;
        _lastChange = Now;
        _seats.ForEach(seat => seat.HasAnswered = false);
    }

    /// <summary>Does all that is due, and sets the timer for what comes after it.</summary>
    private void Proceed()
    {
        // The old timer was set for a state that may have changed; left running, it would wake the
        // table a second time.
        _timer?.Cancel();
        while (Stage != TableStage.Closed)
        {
            var (due, work) = NextStep();
            if (due > Now)
            {
                _timer = _house.Timers.After(due - Now, Wake);
                return;
            }

            // The work has to change the stage, the round or a due time, or the loop would find
            // the same step again.
            work();
        }
    }

    private void Wake()
    {
        try
        {
            Proceed();
        }
        catch
        {
            // Without a timer the players would stay seated for ever. The round is void.
            _house.Timers.After(TimeSpan.Zero, Close);
            throw;
        }
    }

    private (DateTimeOffset Due, Action Work) NextStep()
    {
        // A hold goes before every stage: nothing else falls due until Resume has cleared it.
        if (_heldUntil is { } held)
            return (held, Resume);

        var opening = Round.Deal.HandsPlayed == 0 ? Pace.FirstOpening : Pace.Opening;
        return Stage switch
        {
            TableStage.Opening => (_lastChange + opening, EndOpening),
            TableStage.ChangingCards => (WhenAllHaveAnswered(ChangeCardTime), () => Enter(TableStage.Playing)),
            TableStage.Playing => NextMove(),
            TableStage.Won => (_lastChange + Pace.Showdown, Reveal),
            TableStage.Revealed => (_lastChange + Pace.Showdown, Settle),
            TableStage.RoundResult => (WhenAllHaveAnswered(ResultTime), EndRound),
            _ => (WhenAllHaveAnswered(ResultTime), Close),
        };
    }

    /// <summary>
    /// With 8 seconds allowed, the wait ends 8.5 seconds after the last change, or at once when
    /// everyone has answered. It also ends at once when no people remain, which is how the table
    /// closes after the last one leaves the final result.
    /// </summary>
    private DateTimeOffset WhenAllHaveAnswered(TimeSpan atMost) =>
        People.All(seat => seat.HasAnswered) ? Now : _lastChange + atMost + Leeway;

    private Round NewRound(Deal deal)
    {
        // A stacked deal fixes the wall and the computers' behaviour for its own round only;
        // without one, the computers play normally again.
        var stacked = _stackedDeals.TryDequeue(out var next) ? next : null;
        _computersArePassive = stacked?.ComputersArePassive ?? false;
        _advisor = new Advisor();
        var wall = stacked?.ToWall(deal.Dealer, _house.Random) ?? Wall.Shuffled(_house.Random);
        return new Round(deal, wall, new RoundAnnouncer(_seats));
    }

    private void ShowDeal()
    {
        Enter(TableStage.Opening);
        Broadcast(TableMessages.NewRound(Round.Deal));
        foreach (var seat in _seats)
        {
            // Everyone starts this round from its deal, so Ask may give the dealer the longer
            // first discard time again.
            seat.HasRejoined = false;
            seat.Send(TableMessages.Dealt(Round, seat.Wind));
        }
    }

    private void EndOpening()
    {
        Enter(Terms.HasChangeCard ? TableStage.ChangingCards : TableStage.Playing);
        if (!Terms.HasChangeCard)
            return;

        foreach (var seat in _seats)
        {
            // Automatic seats answer at once, so that the stage does not wait for people on auto
            // play.
            if (seat.IsAutomatic)
                AnswerChangeCard(seat, wantsChange: !_computersArePassive);
            else
                seat.Send(TableMessages.ChangeCard);
        }
    }

    private void AnswerChangeCard(Seat seat, bool wantsChange)
    {
        seat.HasAnswered = true;
        if (!wantsChange)
            return;

        // The player decides only whether to change; the advisor picks the tiles. Exchange runs as
        // an argument of Send, so the tiles are swapped even when nobody is watching the seat.
        var given = _advisor.Spare(Round.Hands[seat.Wind]);
        seat.Send(TableMessages.Changed(Round.Exchange(seat.Wind, given), given));
    }

    private void Introduce(Seat viewer)
    {
        viewer.Send(ClientCalls.MJ_TableInfo((uint)Terms.Rules.Id, (uint)viewer.Wind, 1, [.. _dice]));
        _seats.ForEach(seat => viewer.Send(Describe(seat)));
    }

    private Rpc Describe(Seat seat) => TableMessages.PlayerInfo(seat, _house.Get<MahjongRecordsFeature>());
}
