namespace Game.Project.Player;

/// <summary>
/// The root of all that the client knows about the signed-in player: a holder per feature. A return to prelogin
/// destroys it, and the next access builds every holder anew. A feature adds its holders with
/// <see cref="Holds{T}(Func{T})"/> and names them with an extension property, so that they read as members of this
/// class.
/// </summary>
public sealed class PlayerData : SingletonBase<PlayerData>
{
    private static readonly List<(Type Type, Func<object?> Make)> HolderKinds = [];

    // The holders are built in the order in which they were registered, before the root can be found: a holder's
    // constructor must not reach for PlayerData.Instance.
    private readonly Dictionary<Type, object?> _holders = HolderKinds.ToDictionary(kind => kind.Type, kind => kind.Make());

    public PlayerBilling Billing { get; set; } = new();

    public PlayerGm Gm { get; set; } = new();

    public PlayerSession Session { get; set; } = new();

    /// <summary>A slot for the scripts' ranking table.</summary>
    public object? LuaPlayerRanking { get; set; }

    /// <summary>The player's downloaded profile picture.</summary>
    public Texture? iconCache { get; set; }

    /// <summary>Adds a holder that every new root builds; once a process, from a feature's registration.</summary>
    public static void Holds<T>(Func<T?> make)
        where T : class
    {
        if (HolderKinds.Exists(kind => kind.Type == typeof(T)))
            throw new InvalidOperationException($"{typeof(T).Name} is held twice.");

        HolderKinds.Add((typeof(T), make));
    }

    /// <inheritdoc cref="Holds{T}(Func{T})"/>
    public static void Holds<T>()
        where T : class, new() => Holds(static () => new T());

    /// <summary>A registered holder; null only when its registration made none.</summary>
    /// <exception cref="InvalidOperationException">No feature holds this type.</exception>
    public T? Holder<T>()
        where T : class => _holders.TryGetValue(typeof(T), out var holder)
        ? (T?)holder
        : throw new InvalidOperationException($"No feature holds {typeof(T).Name}.");

    /// <summary>The holder that provides a service of the framework's, such as <see cref="IPlayerAccount"/>.</summary>
    /// <exception cref="InvalidOperationException">No feature provides it.</exception>
    public T Provider<T>()
        where T : class => _holders.Values.OfType<T>().FirstOrDefault()
        ?? throw new InvalidOperationException($"No feature provides {typeof(T).Name}.");

    /// <summary>A game's data, made on first use. It lives on the node that all games share, not on this one.</summary>
    public T GetPlatformGameData<T>()
        where T : IPlatfomGameData => IPlatfomGameData.Instances<T>();

    /// <summary>The same by full class name, for the scripts; null when the class is no game's data.</summary>
    public IPlatfomGameData? GetPlatformGameData(string typeName)
    {
        var type = World.Current.Types.FindComponent(typeName)
            ?? throw new TypeLoadException($"There is no class '{typeName}'.");
        return IPlatfomGameData.Instance.Node.GetAddComponent(type) as IPlatfomGameData;
    }
}
