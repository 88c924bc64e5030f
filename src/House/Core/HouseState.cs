using System.Reflection;
using Microsoft.Data.Sqlite;

namespace House.Core;

/// <summary>All that lives on the game thread: the features and what they share.</summary>
public sealed class HouseState
{
    private readonly Dictionary<Type, Feature> _features = [];
    private Database? _db;

    internal HouseState(HouseOptions options)
    {
        Options = options;
        Log = new HouseLog(options.Log);
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        WebApi = new WebApi(this);
        Loop = new GameLoop(Log);
        Timers = new Timers(options.Time, Loop, () => Db, Log);
    }

    public HouseOptions Options { get; }

    public HouseLog Log { get; }

    /// <summary>Opened on the game thread as the house opens, so that the ports need not wait for it.</summary>
    public Database Db => _db ?? throw new InvalidOperationException("The database opens with the house.");

    public Timers Timers { get; }

    /// <summary>The same design tables that the clients download.</summary>
    public DesignTables Tables { get; private set; } = new(new Dictionary<string, string>());

    public EventBus Events { get; } = new();

    /// <summary>The source of all chance in the games; repeatable when the house has a seed.</summary>
    public Random Random { get; }

    public DateTimeOffset Now => Options.Time.GetUtcNow();

    public PlayersFeature Players => Get<PlayersFeature>();

    public SessionsFeature Sessions => Get<SessionsFeature>();

    internal GameLoop Loop { get; }

    internal WebApi WebApi { get; }

    internal ServerCallRouter<Player> Calls { get; } = new();

    internal int GamePort { get; set; }

    public T Get<T>()
        where T : Feature => (T)_features[typeof(T)];

    /// <summary>The features that implement an interface.</summary>
    public IEnumerable<T> All<T>() => _features.Values.OfType<T>();

    /// <summary>
    /// The full names of the house's features, which the build lists in the assembly's metadata (the generator of type
    /// lists), so that opening the house loads only the features' types.
    /// </summary>
    internal static IEnumerable<string> FeatureNames() => typeof(Feature).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(entry => entry.Key == "Types.HouseFeatures")
        .Value!.Split(';', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Whether a type is one of the features that the house opens: what the list holds.</summary>
    internal static bool IsFeature(Type type) => type.IsSubclassOf(typeof(Feature)) && !type.IsAbstract;

    internal void Open()
    {
        try
        {
            _db = new Database(Options.DataFolder);
        }
        catch (Exception failure) when (failure is SqliteException or UnauthorizedAccessException)
        {
            throw new IOException($"Cannot use the data folder {Options.DataFolder}: {failure.Message}", failure);
        }

        Tables = Options.Tables ?? (Options.PatchFolder is { } folder ? DesignTables.FromBundles(folder) : Tables);
        var found = FeatureNames().Order(StringComparer.Ordinal)
            .Select(name => (Feature)Activator.CreateInstance(typeof(Feature).Assembly.GetType(name, true)!)!);
        foreach (var feature in found.Concat(Options.ExtraFeatures))
            _features.Add(feature.GetType(), feature);

        Db.Transact(() =>
        {
            foreach (var feature in _features.Values)
                feature.Attach(this);

            // The others may count on the computer players from their first moment.
            foreach (var feature in _features.Values.OrderBy(feature => feature is not ComputersFeature))
                feature.Begin();
        });

        // What the start repaired or moved leaves no older copy behind in the log.
        Db.Checkpoint();
    }

    internal async Task CloseAsync()
    {
        await Loop.RunAsync(Timers.Stop).ConfigureAwait(false);
        await Loop.DisposeAsync().ConfigureAwait(false);
        _db?.Close();
    }
}
