/*
 * Checks what the house keeps and what it undoes: writes and messages of a failed handler, nested
 * attempts, work put off to the end of a step, files on disk, schema steps and timers. Most tests
 * run wallet changes in one step through RunAsync and then compare gold and messages. The nested
 * Notes feature adds one call that pays gold and then answers at a chosen length, so a test can
 * make a handler fail after it has written. It also brings a table whose schema can grow by a step
 * between restarts.
 */
using OrvexStack;

namespace House.Tests;

public sealed class TransactionTests : HouseTest
{
    /// <summary>
    /// Notes registers its handler under this number and Pay puts it in the record, so both must
    /// use the same constant.
    /// </summary>
    private const ServerCall PayCall = (ServerCall)1;

    protected override HouseOptions Configure(HouseOptions options) =>
        options with { ExtraFeatures = [new Notes(steps: 1)] };

    [Fact]
    public async Task AFailedHandlerLeavesNoWriteAndNoMessageBehind()
    {
        var client = await SignInAsync();
        client.Inbox.Clear();
        // The gold is given before the 70,000 characters are sent, so the handler breaks the
        // message limit with a write already made.
        await client.SendAsync(Pay(70_000));

        Assert.True(client.IsClosed);
        Assert.Empty(client.Inbox);
        Assert.Contains("limit", Assert.Single(TakeErrors()));
        // The balance is read after a new sign-in, since the closed client cannot show what the
        // house has kept.
        Assert.Equal(WalletFeature.StartingGold, (await SignInAgainAsync(client)).Gold);
    }

    [Fact]
    public async Task AnAttemptThatGivesUpUndoesOnlyItself()
    {
        var client = await SignInAsync();
        client.Inbox.Clear();
        await RunAsync(client, (house, player) =>
        {
            var wallet = house.Get<WalletFeature>();
            wallet.Give(player, 1, MoneyReason.Game);
            // The spend goes through, but "&& false" makes the attempt return false, so both the
            // 500 gold and its money message must be taken back. Only 1 + 2 remains.
            house.Db.Attempt(() => wallet.TrySpend(player, 500, MoneyReason.Trade) && false);
            wallet.Give(player, 2, MoneyReason.Reward);
        });

        Assert.Equal(WalletFeature.StartingGold + 3, client.Gold);
        var reasons = client.TakeAll(ClientCalls.ReadPlayerInfoClientCmd).Select(
            money => (MoneyReason)money.intArgs[0]);
        Assert.Equal([MoneyReason.Game, MoneyReason.Reward], reasons);
    }

    [Fact]
    public async Task WorkForTheEndOfAStepRunsOnceAfterTheRest_AndNotForAnAttemptThatGaveUp()
    {
        var client = await SignInAsync();
        client.Inbox.Clear();
        await RunAsync(client, (house, player) =>
        {
            var wallet = house.Get<WalletFeature>();
            foreach (var amount in new[] { 1, 2 })
            {
                wallet.Give(player, amount, MoneyReason.Game);
                // Both rounds register under the same key, the player, so one message is expected.
                // It reads the gold when it runs: sent at once, the first would show 1 gained, but
                // at the end it shows 3.
                house.Db.BeforeCommit(player, () => player.Send(ClientCalls.RecvChat($"{player.Gold}")));
            }

            house.Db.Attempt(() =>
            {
                // This has a key of its own, so it can vanish only because its attempt gave up.
                house.Db.BeforeCommit("given up", () => player.Send(ClientCalls.RecvChat("given up")));
                return false;
            });
        });

        Assert.Equal(ClientCall.RecvChat, client.Calls.Last());
        Assert.Equal([$"{WalletFeature.StartingGold + 3}"], client.TakeAll(ClientCalls.ReadRecvChat));
    }

    // A transaction begins at its first statement; here the first is three attempts deep.
    [Theory]
    [InlineData(true, true, 502)]
    [InlineData(false, true, 2)]
    [InlineData(true, false, 0)]
    public async Task AttemptsThatHaveNotWrittenYetStillUndoOnlyThemselves(
        bool innerKeeps, bool outerKeeps, long gained)
    {
        var client = await SignInAsync();
        // The id is fetched in an earlier step, so that the step under test can find the player
        // without a client.
        var id = await RunAsync(client, (_, player) => player.Id);
        await RunAsync(house =>
        {
            var (wallet, player) = (house.Get<WalletFeature>(), house.Players[id]);
            house.Db.Attempt(() =>
            {
                house.Db.Attempt(() =>
                {
                    wallet.Give(player, 500, MoneyReason.Game);
                    // An inner attempt that is kept still depends on the outer one: 500 + 2 stays
                    // when both keep, 2 when just the inner gives up, and nothing when the outer
                    // does.
                    return innerKeeps;
                });
                wallet.Give(player, 2, MoneyReason.Reward);
                return outerKeeps;
            });
        });

        Assert.Equal(WalletFeature.StartingGold + gained, await RunAsync(client, (_, player) => player.Gold));
    }

    [Fact]
    public async Task AnAcknowledgedChangeIsInTheFilesThatAKillWouldLeave()
    {
        var client = await SignInAsync();
        await client.SendAsync(Pay(5));
        var wreck = Directory.CreateDirectory(Path.Combine(Folder, "wreck")).FullName;
        // The copy is made while the server is running, so it holds what a kill would leave.
        // SQLite can rebuild the -shm index from the write-ahead log, so that file is left out;
        // the log itself must be copied.
        foreach (var file in Directory.GetFiles(Server.Options.DataFolder).Where(file => !file.EndsWith("-shm")))
            await CopyWhileOpenAsync(file, Path.Combine(wreck, Path.GetFileName(file)));

        await RestartAsync(options => options with { DataFolder = wreck });
        Assert.Equal(WalletFeature.StartingGold + 5, (await SignInAgainAsync(client)).Gold);
    }

    [Fact]
    public async Task ALaterSchemaStepRunsOnceAndKeepsTheData()
    {
        // The value in the braces must reach the database as a parameter, because the text has to
        // come back unchanged, quote and all.
        await RunAsync(
            house => house.Db.Execute($"INSERT INTO test_notes (text) VALUES ({"'); DROP TABLE test_notes"})"));
        // The second schema step gives the existing row its default of 1. Were the step run again
        // at the next start, adding a column that exists would fail.
        await RestartAsync(options => options with { ExtraFeatures = [new Notes(steps: 2)] });
        await RestartAsync();

        var note = await RunAsync(house =>
            house.Db.First($"SELECT text, pinned FROM test_notes", row => (row.Text(0), row.Bool(1))));
        Assert.Equal(("'); DROP TABLE test_notes", true), note);
    }

    [Fact]
    public async Task TimersRunInOrderAtTheirTimeAndSurviveAFailure()
    {
        var start = Time.GetUtcNow();
        var ran = new List<string>();
        await RunAsync(house =>
        {
            // Two timers fall due at 2 seconds, this one and the chained one; this one was set
            // first and is expected first.
            house.Timers.Every(TimeSpan.FromSeconds(2), () => Note("every"));
            // This fails in the same second in which the next timer must still run to set the
            // chained one. It should leave a single logged error.
            house.Timers.After(TimeSpan.FromSeconds(1), () => throw new InvalidOperationException());
            house.Timers.After(TimeSpan.FromSeconds(1), () =>
                house.Timers.After(TimeSpan.FromSeconds(1), () => Note("chained")));
            house.Timers.After(TimeSpan.FromSeconds(3), () => Note("cancelled")).Cancel();
            // Ninety days is longer than the roughly 49.7 that a .NET timer accepts as one due
            // time, so setting it must neither throw nor fire early.
            house.Timers.After(TimeSpan.FromDays(90), () => Note("far"));

            void Note(string name) => ran.Add($"{name} {(house.Now - start).TotalSeconds}");
        });
        await AdvanceAsync(TimeSpan.FromSeconds(5));

        Assert.Equal(["every 2", "chained 2", "every 4"], ran);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public async Task TheHouseIsBusyFromTheMomentATimerIsDue()
    {
        using var release = new SemaphoreSlim(0);
        var cancellation = TestContext.Current.CancellationToken;
        await RunAsync(house => house.Timers.After(TimeSpan.FromSeconds(1), () => release.Wait(cancellation)));

        // The clock is moved without awaiting anything, and the callback blocks on the semaphore,
        // so IsIdle is read while the timer's work is unfinished. It is asserted after the
        // release, so a failure cannot leave the house blocked.
        Time.Advance(TimeSpan.FromSeconds(1));
        var wasIdle = Server.IsIdle;
        release.Release();

        Assert.False(wasIdle);
        Assert.True(Server.WaitUntilIdle(TimeSpan.FromSeconds(30)));
    }

    /// <summary>
    /// Builds the record by hand; the amount is the first value pushed, which the handler reads
    /// back at index 0.
    /// </summary>
    private static Rpc Pay(uint amount)
    {
        var record = new Rpc { index = (int)PayCall };
        RpcUtil.push_uint32(record, amount);
        return record;
    }

    private static async Task CopyWhileOpenAsync(string from, string to)
    {
        // The server still has these files open for writing, so the copy must share both reading
        // and writing or the open can fail.
        await using var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        await using var target = File.Create(to);
        await source.CopyToAsync(target);
    }

    /// <summary>Pays as much gold as a call asks for, then answers with as many characters.</summary>
    private sealed class Notes(int steps) : Feature
    {
        /// <summary>
        /// Steps are taken from the front by count, so their order matters: the second alters the
        /// table that the first creates. The count may be 0 to 2.
        /// </summary>
        private static readonly string[] AllSteps =
        [
            "CREATE TABLE test_notes (text TEXT)",
            "ALTER TABLE test_notes ADD pinned INTEGER DEFAULT 1",
        ];

        protected override string[] Schema => AllSteps[..steps];

        protected override void Setup(FeatureSetup on) => on.Call.On(PayCall, (player, record) =>
        {
            var amount = RpcUtil.pop_uint32(record, 0);
            Wallet.Give(player, amount, MoneyReason.Reward);
            player.Send(ClientCalls.RecvChat(new string('x', (int)amount)));
        });
    }
}
