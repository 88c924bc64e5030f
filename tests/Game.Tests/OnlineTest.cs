using House;
using House.Accounts;
using House.Core;
using House.Developer;
using House.Players;
using House.Tables;
using TableSources;
using Settling = Tools.Driving.Settling;
using Wire;

namespace Game.Tests;

/// <summary>
/// The base of the tests that drive the client's models against a real house: loopback sockets, an empty database and
/// one fake clock, which moves only while nothing is under way. An error in either log fails the test.
/// </summary>
/// <example>
/// <code>SignIn(); Command("gold 500"); RpcSender.ItemSell(1, 1); Settle(); Assert...</code>
/// </example>
public abstract class OnlineTest : GameTest
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("online-");
    private HouseServer? _server;
    private Account? _account;

    protected static PlayerSession Session => PlayerData.Instance.Session;

    protected HouseServer Server => _server ?? throw new InvalidOperationException("The house has not been started.");

    // Idle first: what a job of the house sends is counted by the time that the job has ended.
    private bool IsQuiet =>
        InFlight.Count == 0 && _server?.IsIdle != false && Traffic.IsSettled(NetCore.LatestTraffic, _server?.Links ?? []);

    public override void Dispose()
    {
        if (_server != null)
            Finish(_server.DisposeAsync().AsTask());

        _folder.Delete(recursive: true);
        base.Dispose();
    }

    /// <summary>Lets a test class change how the house is run.</summary>
    protected virtual HouseOptions Configure(HouseOptions options) => options;

    /// <summary>Starts the house and loads the client's tables. Call it before signing in only to replace tables.</summary>
    /// <param name="replaced">Tables that get these JSON rows on both sides, instead of the project's.</param>
    protected void StartHouse(params (string Table, string Rows)[] replaced)
    {
        LoadTables(replaced);
        var tables = ProjectTables.Packed.ToDictionary();
        foreach (var (table, rows) in replaced)
            tables[table] = rows;

        _server = Finish(HouseServer.StartAsync(Configure(new HouseOptions
        {
            DataFolder = _folder.FullName,
            Tables = new DesignTables(tables),
            WebPort = 0,
            GamePort = 0,
            Time = Time,
            Seed = 1,
            Developer = true,
            IdlePeriod = null,
            Log = NoteHouseError,
        })));
    }

    /// <summary>Signs a new player in. On return the client has handled all that the house pushes at a login.</summary>
    protected void SignIn(string nickname = "Tester")
    {
        if (_server == null)
            StartHouse();

        _account = OnHouse(house => house.Get<AccountsFeature>().Create());
        SignInAgain();
        RpcSender.CreateName(nickname);
        Settle();
    }

    /// <summary>Signs the same player in on a new stack, keeping the client's data, as after a lost connection.</summary>
    protected void SignInAgain()
    {
        var request = Establish(IssueToken());
        Assert.True(Session.IsSessionEstablished, request.Error?.Message);
    }

    /// <summary>A new game token for the signed-in player.</summary>
    protected string IssueToken() => OnHouse(house => house.Get<AccountsFeature>().IssueToken(_account!, TokenKind.Game));

    /// <summary>Tries a token on a new stack; the attempt has ended on return.</summary>
    protected EstablishRequest Establish(string token)
    {
        StackCore.Instance.Node.DestroyNow();
        Session.Reset();
        var request = Session.Establish(
            "127.0.0.1", Server.Options.GamePort, token, "", SessionDefine.DEFAULT_ESTABLISH_TIMEOUT);
        Settle();
        return request;
    }

    /// <summary>Runs frames, with the clock standing still, until every request is answered and handled.</summary>
    protected void Settle()
    {
        long? sentBefore;
        do
        {
            WaitForQuiet();
            sentBefore = NetCore.LatestTraffic?.Queued;
            World.Step();
        }
        while (NetCore.LatestTraffic?.Queued != sentBefore);
    }

    /// <summary>Runs a developer command of the house, such as "gold 500", for the signed-in player.</summary>
    protected void Command(string line) =>
        Assert.True(OnHouse((house, player) => house.Get<DeveloperFeature>().Run(player, line)), line);

    /// <summary>Runs code on the house's game thread, and lets the client handle what that sent.</summary>
    protected T OnHouse<T>(Func<HouseState, T> work)
    {
        var result = Finish(Server.RunAsync(work));
        Settle();
        return result;
    }

    /// <summary>As <see cref="OnHouse{T}(Func{HouseState, T})"/>, with the signed-in player.</summary>
    protected T OnHouse<T>(Func<HouseState, Player, T> work) =>
        OnHouse(house => work(house, house.Players.FindByUid(_account!.Number)!));

    /// <inheritdoc cref="OnHouse{T}(Func{HouseState, Player, T})"/>
    protected void OnHouse(Action<HouseState, Player> work) => OnHouse((house, player) =>
    {
        work(house, player);
        return true;
    });

    /// <summary>Has the house send any record to the client, which has handled it on return.</summary>
    protected void Push(Rpc record) => OnHouse((_, player) => player.Send(record));

    protected override void AdvanceClock()
    {
        WaitForQuiet();
        base.AdvanceClock();

        // The house's timers that came due speak within this frame, on every run.
        WaitForQuiet();
    }

    // The world belongs to the test's own thread, which therefore waits instead of awaiting.
    private static void Finish(Task task)
    {
        Assert.True(((IAsyncResult)task).AsyncWaitHandle.WaitOne(Patience), "The house never answered.");
        task.GetAwaiter().GetResult();
    }

    private static T Finish<T>(Task<T> task)
    {
        Finish((Task)task);
        return task.GetAwaiter().GetResult();
    }

    private static void NoteHouseError(House.Severity severity, string line)
    {
        if (severity == House.Severity.Error)
            Journal.Error($"house: {line}");
    }

    private void WaitForQuiet() =>
        Assert.True(Settling.WaitUntil(() => IsQuiet, _server, Patience), "The connection never came to rest.");
}
