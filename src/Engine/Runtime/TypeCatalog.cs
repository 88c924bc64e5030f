using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// The classes that content may name: components and data assets, by full or by short name. Any thread may look up.
/// </summary>
public sealed class TypeCatalog
{
    // A class is loaded when content first names it, so that a catalogue's making loads none. Layouts parsed ahead look
    // their classes up on other threads, also while the catalogue is still being filled.
    private readonly ConcurrentDictionary<string, Lazy<Type>> _types = [];

    private static TypeCatalog? _ahead;

    internal TypeCatalog() => Register(typeof(TypeCatalog).Assembly);

    internal Dictionary<string, int> LayerNumbers { get; } = new() { [nameof(Layers.Default)] = Layers.Default };

    /// <summary>What <see cref="Prepare"/> listed; null before.</summary>
    internal static TypeCatalog? Ahead => Volatile.Read(ref _ahead);

    /// <summary>
    /// Lists the classes of these assemblies beside the engine's, in the order in which the next world will register
    /// them, for what looks classes up before any world is open: the layouts parsed ahead, which are prepared with
    /// this list until a world has its own. Any thread.
    /// </summary>
    public static void Prepare(IEnumerable<Assembly> assemblies)
    {
        var catalogue = new TypeCatalog();
        foreach (var assembly in assemblies)
            catalogue.Register(assembly);

        Volatile.Write(ref _ahead, catalogue);
    }

    /// <summary>Whether content may name a class: what an assembly's list of engine objects holds.</summary>
    public static bool IsNamed(Type type) => type.IsSubclassOf(typeof(EngineObject)) && !type.IsGenericTypeDefinition;

    /// <summary>Whether an enumeration names layers: what an assembly's list of layer names holds.</summary>
    public static bool NamesLayers(Type type) => type.IsEnum && type.IsDefined(typeof(LayerNamesAttribute));

    /// <summary>
    /// Adds an assembly's classes and layer names. Of two classes of one short name, the one added first keeps it:
    /// an assembly's before a later one's, and within an assembly the first by full name, as its lists are sorted.
    /// </summary>
    public void Register(Assembly assembly)
    {
        if (TypeLists.NamesOf(assembly, TypeLists.EngineObjects) is { } names)
        {
            foreach (var name in names)
                Add(name, name[(name.LastIndexOfAny(['.', '+']) + 1)..], new(() => assembly.GetType(name, true)!));
        }
        else
        {
            // The metadata's order is the order of the sources, which nothing that names a class can see.
            var named = assembly.GetTypes().Where(IsNamed).OrderBy(type => type.FullName, StringComparer.Ordinal);
            foreach (var type in named)
                Add(type.FullName!, type.Name, new(() => type));
        }

        foreach (var layers in TypeLists.Find(assembly, TypeLists.LayerNames, NamesLayers))
        {
            foreach (var layer in Enum.GetValues(layers))
                LayerNumbers[layer.ToString()!] = Convert.ToInt32(layer);
        }
    }

    public Type? Find(string name) => _types.TryGetValue(name, out var type) ? type.Value : null;

    public int? FindLayer(string name) => LayerNumbers.TryGetValue(name, out var layer) ? layer : null;

    public Type? FindComponent(string name) =>
        Find(name) is { } type && type.IsAssignableTo(typeof(Component)) ? type : null;

    private void Add(string fullName, string name, Lazy<Type> type)
    {
        _types[fullName] = type;
        _types.TryAdd(name, type);
    }
}
