/*
 * Answers sign-ups for the mahjong tables and turns waiting players into a running table.
 * AnswerSignUp has Judge give a verdict, sends it back, and on acceptance moves the player with
 * Withdraw and Enqueue. A queue lasts only while somebody waits in it: it ends when its last
 * player withdraws, or in Open, which gives the seats left over to computer players and records
 * the people in _seated.
 */
namespace House.Mahjong;

/// <summary>The table list, and the queues from which tables are filled.</summary>
public sealed partial class MahjongFeature
{
    // A computer player comes with enough for a bad evening.
    private const int BetsStaked = 40;

    /// <summary>
    /// Keyed by table id. The timer opens the table if people do not fill it sooner.
    /// </summary>
    private readonly Dictionary<int, (List<Player> Players, GameTimer Timer)> _queues = [];

    private void SendTableList(Player player)
    {
        var list = new JsonObject();
        foreach (var table in Tables.GgTable)
        {
            // A table without a queue yields a default tuple whose list is null, hence the empty
            // list.
            var waiting = _queues.GetValueOrDefault(table.Id).Players ?? [];
            list[$"{table.Id}"] = new JsonObject { [SignedUpKey] = waiting.Contains(player) ? 1 : 0, [WaitingKey] = waiting.Count };
        }

        player.Send(ClientCalls.MJ_ReplyTournament(list.ToJsonString()));
    }

    private void AnswerSignUp(Player player, uint tableId, uint type)
    {
        var terms = Tables.GgTable.Find(tableId) is { } row ? new TableTerms(Tables, row) : null;
        var verdict = Judge(player, terms, type);
        player.Send(ClientCalls.MJ_ConfirmSignUp(tableId, type, (uint)verdict, 0, 0));
        if (verdict != Verdict.Accepted)
            return;

        // Joining leaves any earlier queue first, so nobody waits in two queues or twice in one.
        Withdraw(player);
        if (type == Join)
            Enqueue(player, terms!);
    }

    private Verdict Judge(Player player, TableTerms? terms, uint type)
    {
        if (IsSeated(player))
            return Verdict.AlreadySeated;

        // Accepted before the table is looked at, because Withdraw searches all queues and needs
        // no table id.
        if (type == Cancel)
            return Verdict.Accepted;

        if (type != Join || terms == null || player.Platform != Platform)
            return Verdict.Closed;

        if (terms.IsForRacesOnly && !State.All<IRaceCalendar>().Any(calendar => calendar.IsOpen(terms.Id)))
            return Verdict.Closed;

        return terms.Admits(player.Gold) ? Verdict.Accepted : Verdict.WrongGold;
    }

    private void Enqueue(Player player, TableTerms terms)
    {
        // The first sign-up starts the timer; later ones do not extend the wait.
        if (!_queues.TryGetValue(terms.Id, out var queue))
            _queues[terms.Id] = queue = ([], Timers.After(Pace.Filling, () => Open(terms)));

        queue.Players.Add(player);
        if (queue.Players.Count == Winds.Count)
            Open(terms);
    }

    private void Withdraw(Player player)
    {
        foreach (var (tableId, queue) in _queues.ToList())
        {
            if (queue.Players.Remove(player) && queue.Players.Count == 0)
                CloseQueue(tableId);
        }
    }

    /// <summary>
    /// Expects a queue for this id. Cancelling the timer keeps a table that filled early from
    /// opening again.
    /// </summary>
    private List<Player> CloseQueue(int tableId)
    {
        _queues.Remove(tableId, out var queue);
        queue.Timer.Cancel();
        return queue.Players;
    }

    private void Open(TableTerms terms)
    {
        var people = CloseQueue(terms.Id);
        Player[] players = [.. people, .. HireComputers(Winds.Count - people.Count, terms)];
        // The shuffle must come before TakeRig, or it would undo the seats that rigged players
        // were given.
        Random.Shuffle(players);
        var deals = TakeRig(players);
        var table = new MahjongTable(State, terms, players, deals);
        foreach (var person in people)
            _seated[person] = table;

        table.Start();
    }

    private List<Player> HireComputers(int count, TableTerms terms)
    {
        var computers = Get<ComputersFeature>();
        // Open puts only people into _seated, so busy computer players are found through those
        // people's tables.
        var busy = _seated.Values.SelectMany(table => table.Players).ToHashSet();
        var hired = computers.Pick(count, computer => !busy.Contains(computer));

        // In a full house, some play at two tables.
        if (hired.Count < count)
            hired = computers.Pick(count);

        // With a bet of 100 the stake is 100 * 40 = 4000, unless LeastGold is higher.
        foreach (var computer in hired)
            computers.TopUp(computer, Math.Max(terms.LeastGold, (long)terms.Rules.Bet * BetsStaked));

        return hired;
    }
}
