using System.Reflection;
using House.Commerce;
using House.Companions;

namespace House.Tests.Commerce;

/// <summary>
/// Random requests, good and bad, with restarts between them. Each player's ledger is kept from the answers and the
/// tables' prices alone, and must agree with the house after every step. A feature joins in with a part of this class
/// whose methods are marked <see cref="ErrandAttribute"/>. Each seed has a class of its own, so that the seeds run side
/// by side.
/// </summary>
public abstract partial class ConservationTests(int seed) : HouseTest
{
    private const int Bonus = 1;
    private const int Gold = 2;
    private const int Steps = 400;

    private readonly List<Trader> _traders = [];

    /// <summary>What has happened at least once. A run in which everything was refused would prove nothing.</summary>
    private readonly HashSet<string> _seen = [];
    private Random _random = null!;

    /// <summary>When a marked method runs.</summary>
    private enum When
    {
        /// <summary>When it is drawn, for a random player.</summary>
        Drawn,

        /// <summary>Once for each player, before the ledgers are opened.</summary>
        First,

        /// <summary>For each player after every step, to book what came unasked.</summary>
        BeforeAudit,
    }

    [Fact]
    public async Task NoSequenceOfRequestsCreatesOrLosesAnything()
    {
        _random = new Random(seed);
        foreach (var nickname in (string[])["Ming", "Mei"])
            _traders.Add(new Trader(await SignInAsync(nickname)));

        await RunAllAsync(When.First);
        foreach (var trader in _traders)
            (await HoldingsAsync(trader.Client)).ForEach(trader.Book);

        var errands = Errands(When.Drawn).SelectMany(errand => Enumerable.Repeat(errand, errand.Mark.Weight)).ToList();
        for (var step = 0; step < Steps; step++)
        {
            _traders.ForEach(trader => trader.Client.Inbox.Clear());
            var errand = Any(errands);
            await errand.Run(Any(_traders));
            await RunAllAsync(When.BeforeAudit);
            await AuditAsync($"step {step}, {errand.Run.Method.Name}");
        }

        Assert.Empty(Errands(When.Drawn).SelectMany(errand => errand.Mark.MustSee).Except(_seen));
    }

    [Errand(Weight = 1)]
    private async Task Restart(Trader _)
    {
        await RestartAsync();
        foreach (var trader in _traders)
        {
            // A run can outlast a token.
            var token = await RunAsync(house =>
            {
                var accounts = house.Get<AccountsFeature>();
                return accounts.IssueToken(accounts.FindByNumber(trader.Client.Uid)!, TokenKind.Game);
            });
            trader.Client = await ConnectAsync();
            Assert.True((await trader.Client.LogInAsync(token)).success);
            await BookSignInAsync(trader);
        }
    }

    [Errand(Weight = 1)]
    private Task Wait(Trader _) => AdvanceAsync(TimeSpan.FromHours(_random.Next(30)));

    private T Any<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];

    private IEnumerable<(ErrandAttribute Mark, Func<Trader, Task> Run)> Errands(When when) =>
        from method in typeof(ConservationTests).GetMethods(BindingFlags.Instance | BindingFlags.NonPublic)
        let mark = method.GetCustomAttribute<ErrandAttribute>()
        where mark?.When == when
        orderby method.Name
        select (mark, method.CreateDelegate<Func<Trader, Task>>(this));

    private async Task RunAllAsync(When when)
    {
        foreach (var (errand, trader) in Errands(when).SelectMany(_ => _traders, (errand, trader) => (errand, trader)))
            await errand.Run(trader);
    }

    private async Task AuditAsync(string after)
    {
        foreach (var trader in _traders)
        {
            var held = await HoldingsAsync(trader.Client);
            Assert.Equal($"{after}: {string.Join(", ", trader.Ledger)}", $"{after}: {string.Join(", ", held)}");
            Assert.Equal(trader.Owns(Gold), trader.Client.Gold);
        }
    }

    public sealed class FromSeed1() : ConservationTests(1);

    public sealed class FromSeed2() : ConservationTests(2);

    public sealed class FromSeed3() : ConservationTests(3);

    /// <summary>Marks a method <c>Task Name(Trader trader)</c> as a step of the sequences.</summary>
    [AttributeUsage(AttributeTargets.Method)]
    private sealed class ErrandAttribute(params string[] mustSee) : Attribute
    {
        /// <summary>Outcomes that every run must have added to <see cref="_seen"/>.</summary>
        public string[] MustSee => mustSee;

        public When When { get; init; }

        public int Weight { get; init; } = 6;
    }

    /// <summary>A player and what they ought to own. Money is booked as the items 1 and 2.</summary>
    private sealed class Trader(TestClient client)
    {
        private readonly SortedDictionary<int, long> _ledger = [];

        public TestClient Client { get; set; } = client;

        public List<ItemAmount> Ledger =>
            [.. _ledger.Where(entry => entry.Value != 0).Select(entry => new ItemAmount(entry.Key, entry.Value))];

        public long Owns(int itemId) => _ledger.GetValueOrDefault(itemId);

        public void Book(ItemAmount change) => Book(change.Id, change.Amount);

        public void Book(int itemId, long change) => _ledger[itemId] = Owns(itemId) + change;
    }
}
