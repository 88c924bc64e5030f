using System.Collections.Concurrent;
using System.Text.Json;
using House.Commerce;
using House.Companions;
using House.Developer;
using House.Tables;
using Microsoft.Extensions.Time.Testing;
using TableSources;

namespace House.Tests;

/// <summary>
/// Gives each test a real house of its own: loopback sockets, an empty database, the project's tables, a fixed seed
/// and a clock that moves only when told. An error in the house's log fails the test.
/// </summary>
public abstract class HouseTest : IAsyncLifetime
{
    private const string MemoryFolder = "/dev/shm";

    // A folder in memory where the system has one: the database's checkpoints then wait for no disk, and what a kill
    // leaves behind is the same.
    private readonly DirectoryInfo _folder = Directory.Exists(MemoryFolder)
        ? Directory.CreateDirectory(Path.Combine(MemoryFolder, $"house-{Guid.NewGuid():N}"))
        : Directory.CreateTempSubdirectory("house-");

    private readonly ConcurrentQueue<string> _log = [];
    private readonly ConcurrentQueue<string> _errors = [];
    private readonly List<TestClient> _clients = [];

    protected HouseServer Server { get; private set; } = null!;

    protected FakeTimeProvider Time { get; } = new(new DateTimeOffset(2027, 3, 10, 12, 0, 0, TimeSpan.Zero));

    /// <summary>A scratch folder, removed after the test.</summary>
    protected string Folder => _folder.FullName;

    protected DesignTables Tables => Server.Options.Tables!;

    protected TestWebClient Web => new(Server.Origin);

    protected IReadOnlyCollection<string> LogLines => _log;

    public async ValueTask InitializeAsync() => Server = await HouseServer.StartAsync(Configure(new HouseOptions
    {
        DataFolder = Path.Combine(Folder, "data"),
        Tables = new DesignTables(ProjectTables.Packed),
        WebPort = 0,
        GamePort = 0,
        Time = Time,
        Seed = 1,
        IdlePeriod = null,

        // Its remarks every minute or so would make a jump of days a walk through thousands of timers.
        SmallTalk = false,
        Log = Record,
    }));

    public async ValueTask DisposeAsync()
    {
        _clients.ForEach(client => client.Dispose());
        await Server.DisposeAsync();
        _folder.Delete(recursive: true);
        if (!_errors.IsEmpty)
            Assert.Fail(string.Join('\n', _errors));
    }

    /// <summary>
    /// The project's tables with some replaced, each by rows such as <c>new { id = 1, name = "x" }</c>.
    /// </summary>
    protected static DesignTables TablesWith(params (string Name, object[] Rows)[] replaced)
    {
        var packed = ProjectTables.Packed.ToDictionary();
        foreach (var (name, rows) in replaced)
        {
            var cells = rows.Select(row => row.GetType().GetProperties()
                .ToDictionary(column => column.Name, column => $"{column.GetValue(row)}"));
            packed[name] = JsonSerializer.Serialize(cells.ToDictionary(row => row["id"]));
        }

        return new DesignTables(packed);
    }

    protected virtual HouseOptions Configure(HouseOptions options) => options;

    /// <summary>A connection that has not logged in.</summary>
    protected async Task<TestClient> ConnectAsync()
    {
        var client = await TestClient.ConnectAsync(Server.Options.GamePort);
        _clients.Add(client);
        return client;
    }

    protected Task<string> NewTokenAsync() => RunAsync(house =>
    {
        var accounts = house.Get<AccountsFeature>();
        return accounts.IssueToken(accounts.Create(), TokenKind.Game);
    });

    /// <summary>
    /// A new, named player who has entered a platform. What the sign-in pushed is still in the inbox.
    /// </summary>
    protected async Task<TestClient> SignInAsync(string nickname = "Tester", Platform platform = Platform.Lobby)
    {
        var client = await ConnectAsync();
        Assert.True((await client.LogInAsync(await NewTokenAsync())).success);
        await client.SendAsync(ServerCalls.CreateName(nickname));
        Assert.Equal(NameVerdict.Accepted, (NameVerdict)client.Take(ClientCalls.ReadReplyCreateName).code);
        return await EnterAsync(client, platform);
    }

    /// <summary>Signs the same player in on a new connection, as after a lost link or a restart.</summary>
    protected async Task<TestClient> SignInAgainAsync(TestClient earlier, Platform platform = Platform.Lobby)
    {
        var client = await ConnectAsync();
        Assert.True((await client.LogInAsync(earlier.Token)).success);
        return await EnterAsync(client, platform);
    }

    /// <summary>Runs code on the game thread; what it sends is in the inboxes when this completes.</summary>
    protected async Task<T> RunAsync<T>(Func<HouseState, T> work)
    {
        var result = await Server.RunAsync(work);
        await SettleAsync();
        return result;
    }

    /// <inheritdoc cref="RunAsync{T}(Func{HouseState, T})"/>
    protected async Task RunAsync(Action<HouseState> work)
    {
        await Server.RunAsync(work);
        await SettleAsync();
    }

    /// <summary>As <see cref="RunAsync{T}(Func{HouseState, T})"/>, with the player behind a client.</summary>
    protected Task<T> RunAsync<T>(TestClient client, Func<HouseState, Player, T> work) =>
        RunAsync(house => work(house, house.Players.FindByUid(client.Uid)!));

    /// <inheritdoc cref="RunAsync{T}(TestClient, Func{HouseState, Player, T})"/>
    protected Task RunAsync(TestClient client, Action<HouseState, Player> work) =>
        RunAsync(house => work(house, house.Players.FindByUid(client.Uid)!));

    /// <summary>All that the house keeps for a player, by item id.</summary>
    protected Task<List<ItemAmount>> HoldingsAsync(TestClient client) => HoldingsAsync(client.Uid);

    /// <inheritdoc cref="HoldingsAsync(TestClient)"/>
    protected Task<List<ItemAmount>> HoldingsAsync(string uid) => RunAsync(house =>
    {
        var player = house.Players.FindByUid(uid)!;
        return house.Tables.Item.Select(row => new ItemAmount(row.Id, AmountOf(row))).Where(item => item.Amount != 0).ToList();

        long AmountOf(Tables.ItemRow row) => (ItemKind)row.ItemType switch
        {
            ItemKind.Money => house.Get<WalletFeature>().Balance(player, (Currency)row.CaseNo),
            ItemKind.Stamp => house.Get<CompanionsFeature>().StampsOf(player, row.CaseNo),
            _ => house.Get<BackpackFeature>().Amount(player, row.Id),
        };
    });

    /// <summary>The client's own score on the running board of a ranking type, as the rankings answer it.</summary>
    protected static async Task<long> RankingScoreAsync(TestClient client, int rankingType)
    {
        int game = (rankingType - 1) / 3 + 1;
        await client.SendAsync(ServerCalls.RankingServerCmd(3, $$"""{"game_type":"{{game}}","ranking_type":"{{rankingType}}"}"""));
        var (cmd, code, json) = client.TakeAll(ClientCalls.ReadRankingClientCmd)[^1];
        Assert.Equal((4, 0), (cmd, code));
        return JsonNode.Parse(json)!["score"]!.GetValue<long>();
    }

    /// <summary>Runs a developer command, such as "gold 500", for a client's player.</summary>
    protected async Task CommandAsync(TestClient client, string line) =>
        Assert.True(await RunAsync(client, (house, player) => house.Get<DeveloperFeature>().Run(player, line)), line);

    /// <summary>Lets time pass from timer to timer. To jump instead, advance <see cref="Time"/> itself.</summary>
    protected async Task AdvanceAsync(TimeSpan span)
    {
        // The house's alarm counts in whole milliseconds, so a smaller step might never ring it.
        var end = Time.GetUtcNow() + span;
        await Server.WalkTimersAsync(
            end, step => Time.Advance(TimeSpan.FromMilliseconds(Math.Ceiling(step.TotalMilliseconds))));
        if (end > Time.GetUtcNow())
            Time.SetUtcNow(end);

        await SettleAsync();
    }

    /// <summary>Stops the house and starts it again on the same data.</summary>
    protected async Task RestartAsync(Func<HouseOptions, HouseOptions>? change = null)
    {
        await Server.DisposeAsync();
        var options = Server.Options with { WebPort = 0, GamePort = 0 };
        Server = await HouseServer.StartAsync(change?.Invoke(options) ?? options);
    }

    /// <summary>Brings all that the house has sent so far into every client's inbox.</summary>
    protected async Task SettleAsync()
    {
        foreach (var client in _clients)
            await client.SyncAsync();
    }

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    protected List<string> TakeErrors()
    {
        var errors = _errors.ToList();
        _errors.Clear();
        return errors;
    }

    private static async Task<TestClient> EnterAsync(TestClient client, Platform platform)
    {
        const uint enter = (uint)SceneRpcCmd.GamePlatformEnterReq;
        await client.SendAsync(ServerCalls.PlayerSceneServerCmd(enter, [(uint)platform], []));
        return client;
    }

    private void Record(Severity severity, string line)
    {
        _log.Enqueue(line);
        if (severity == Severity.Error)
            _errors.Enqueue(line);
    }
}
