/*
 * Routes the client's machine calls to the slot game they belong to, creates the tables that the
 * games share and adds their counters to a player's profile. Setup gives each call an answer and a
 * refusal, and On runs one of the two after matching the player's current platform. Seats,
 * machines and pools stay in the games, so nothing here remembers which game a player used before.
 * DescribeStatistics skips that routing: it reads the rows that the games' spin counting writes,
 * whatever platform the player is on.
 */
namespace House.Slots;

/// <summary>
/// The calls of the slot machines, which both games share: each goes to the game of the platform that the player is
/// on. A player on no slot platform is refused, once, as the call's reply allows.
/// </summary>
public sealed class SlotsFeature : Feature
{
    /// <summary>
    /// The errno of refusals that need no more particular code; signing in and betting refuse with
    /// codes of their own.
    /// </summary>
    private const int Refused = 1;

    // Shared by the games, so that each table is made once: every row names its game's platform.
    protected override string[] Schema =>
    [
        """
        CREATE TABLE slot_spins (
            player INTEGER PRIMARY KEY REFERENCES players, platform INTEGER NOT NULL, machine INTEGER NOT NULL,
            stake INTEGER NOT NULL, free INTEGER NOT NULL, bet INTEGER NOT NULL, reward_case INTEGER NOT NULL,
            win INTEGER NOT NULL, bonus INTEGER NOT NULL, stage INTEGER NOT NULL);
        CREATE TABLE slot_free_spins (
            player INTEGER NOT NULL REFERENCES players, platform INTEGER NOT NULL, bet INTEGER NOT NULL,
            count INTEGER NOT NULL, PRIMARY KEY (player, platform));
        CREATE TABLE slot_jackpots (platform INTEGER PRIMARY KEY, pool1 INTEGER NOT NULL, pool2 INTEGER NOT NULL);
        CREATE TABLE slot_awards (
            id INTEGER PRIMARY KEY, platform INTEGER NOT NULL, list INTEGER NOT NULL, player INTEGER NOT NULL,
            name TEXT NOT NULL, machine INTEGER NOT NULL, money INTEGER NOT NULL, bet INTEGER NOT NULL,
            total_bet INTEGER NOT NULL, reward_case INTEGER NOT NULL, time INTEGER NOT NULL);
        CREATE INDEX slot_awards_by_list ON slot_awards (platform, list, id);
        """,
        """
        CREATE TABLE slot_counters (
            player INTEGER NOT NULL REFERENCES players, platform INTEGER NOT NULL, counter INTEGER NOT NULL,
            count INTEGER NOT NULL, PRIMARY KEY (player, platform, counter));
        """,
    ];

    protected override void Setup(FeatureSetup on)
    {
        on.Call.OnMachineDataList((player, page) => On(player, game => game.SendPage(player, (int)page),
            () => player.Send(ClientCalls.MachineReplyDataList(Errno(Refused)))));
        // Both ways of signing in share one reply, so the wrong platform is reported as a lack of
        // vacancy.
        on.Call.OnMachineSignIn((player, number) => On(player, game => game.SignIn(player, (int)number),
            () => player.Send(ClientCalls.MachineReplySignIn(Errno((int)SignInAnswer.NoVacancy)))));
        on.Call.OnMachineAutoSignIn(player => On(player, game => game.SignInAnywhere(player),
            () => player.Send(ClientCalls.MachineReplySignIn(Errno((int)SignInAnswer.NoVacancy)))));
        on.Call.OnMachineSignOut((player, keep) => On(player, game => game.SignOut(player, keep != 0),
            () => player.Send(ClientCalls.MachineReplySignOut(Errno(Refused)))));
        // Refused with zeros instead of an errno. The object is shared by these refusals, so it is
        // only turned into text here and must not be changed.
        on.Call.OnMachineReserveData(player => On(player, game => game.SendKept(player),
            () => player.Send(ClientCalls.MachineReplyReserveData(SlotGameFeature.NothingKept.ToJsonString()))));
        on.Call.OnMachineBetList(player => On(player, game => game.SendBets(player),
            () => player.Send(ClientCalls.MachineReplyBetList(new JsonObject { ["bet_list"] = new JsonArray() }.ToJsonString()))));
        on.Call.OnMachinePlay((player, bet, lines) => On(player, game => game.Play(player, bet, lines),
            () => player.Send(SlotGameFeature.BetReply(BetAnswer.NotSeated))));
        on.Call.OnMachinePlayFinish(player => On(player, game => game.Finish(player), () => Ignore(player)));
        on.Call.OnMachineExtraPlayFinish(player => On(player, game => game.FinishExtra(player), () => Ignore(player)));
        on.Call.OnMachineSingleMachineData((player, number) => On(player, game => game.SendSeat(player, (int)number),
            () => player.Send(ClientCalls.MachineReplySingleMachineData(Errno(Refused)))));
        on.Call.OnMachinePrizeRecord(player => On(player, game => game.SendAwards(player),
            () => player.Send(ClientCalls.MachineReplyPrizeRecord(Errno(Refused)))));
        on.Call.OnMachineNoticeReply(player => On(player, game => game.Answered(player), () => Ignore(player)));
        on.Event<DescribingPlayer>(DescribeStatistics);
    }

    internal static string Errno(int errno) => new JsonObject { ["errno"] = errno }.ToJsonString();

    /// <summary>
    /// The refusal comes as a delegate so that its reply is built and sent only when no game
    /// matches. The first match wins, so each game needs a platform of its own to be reached.
    /// </summary>
    private void On(Player player, Action<SlotGameFeature> answer, Action refuse)
    {
        if (State.All<SlotGameFeature>().FirstOrDefault(game => game.Platform == player.Platform) is { } game)
            answer(game);
        else
            refuse();
    }

    // Each game's counters, under its platform. The client reads 32-bit counts, so a best win beyond them is capped.
    private void DescribeStatistics(DescribingPlayer profile)
    {
        // The cap has to come in the query, before row.Int: a best win of 3,000,000,000 is read as
        // 2,147,483,647, while the table keeps the full figure.
        var rows = Db.Query(
            $"SELECT platform, counter, MIN(count, {int.MaxValue}) FROM slot_counters WHERE player = {profile.Player}",
            row => (Platform: row.Int(0), Counter: row.Int(1), Count: row.Int(2)));
        foreach (var game in rows.GroupBy(row => row.Platform))
        {
            // Keys are numbers as text: 12 spins and a best win of 500 become {"1": 12, "2": 500}.
            // The table's primary key keeps a counter from coming twice in one game, and a game
            // without rows gets no entry.
            profile.Statistics[$"{game.Key}"] =
                new JsonObject(game.Select(row => KeyValuePair.Create($"{row.Counter}", (JsonNode?)row.Count)));
        }
    }

    // These calls have no reply, and nothing waits for one.
    private void Ignore(Player player) => Log.Warning($"slots: {player} is on no slot platform");
}
