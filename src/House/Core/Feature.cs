namespace House.Core;

/// <summary>
/// One part of what the house offers. Every subclass in this assembly is found and made at start-up; no list names
/// them. All of a feature's code runs on the game thread, inside a transaction whose messages leave when it commits.
/// </summary>
public abstract class Feature
{
    /// <summary>
    /// The SQL scripts that make this feature's tables. A database runs each once, so append steps and never edit one
    /// that has shipped. They are remembered under the class's name.
    /// </summary>
    protected virtual string[] Schema => [];

    protected HouseState State { get; private set; } = null!;

    protected HouseOptions Options => State.Options;

    protected HouseLog Log => State.Log;

    protected Database Db => State.Db;

    protected DesignTables Tables => State.Tables;

    protected Timers Timers => State.Timers;

    protected EventBus Events => State.Events;

    protected Random Random => State.Random;

    protected DateTimeOffset Now => State.Now;

    protected PlayersFeature Players => State.Players;

    protected WalletFeature Wallet => Get<WalletFeature>();

    protected RewardsFeature Rewards => Get<RewardsFeature>();

    internal void Attach(HouseState state)
    {
        State = state;
        Db.Migrate(GetType().Name, Schema);
        Setup(new FeatureSetup(state));
    }

    internal void Begin() => Start();

    /// <summary>Registers the feature's handlers. Other features are ready only from <see cref="Start"/> on.</summary>
    protected virtual void Setup(FeatureSetup on)
    {
    }

    /// <summary>Runs at every start of the house, once all features are set up: the place for timers and repairs.</summary>
    protected virtual void Start()
    {
    }

    protected T Get<T>()
        where T : Feature => State.Get<T>();
}
