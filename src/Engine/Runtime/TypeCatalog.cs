using System.Reflection;

namespace Engine;

/// <summary>The classes that content may name: components and data assets, by full or by short name.</summary>
public sealed class TypeCatalog
{
    private readonly Dictionary<string, Type> _types = [];

    internal TypeCatalog() => Register(typeof(TypeCatalog).Assembly);

    internal Dictionary<string, int> LayerNumbers { get; } = new() { [nameof(Layers.Default)] = Layers.Default };

    /// <summary>Adds an assembly's classes and layer names. Of two equal short names the earlier keeps it.</summary>
    public void Register(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsSubclassOf(typeof(EngineObject)) && !type.IsGenericTypeDefinition)
            {
                _types[type.FullName!] = type;
                _types.TryAdd(type.Name, type);
            }
            else if (type.IsEnum && type.IsDefined(typeof(LayerNamesAttribute)))
            {
                foreach (var layer in Enum.GetValues(type))
                    LayerNumbers[layer.ToString()!] = Convert.ToInt32(layer);
            }
        }
    }

    public Type? Find(string name) => _types.GetValueOrDefault(name);

    public int? FindLayer(string name) => LayerNumbers.TryGetValue(name, out var layer) ? layer : null;

    public Type? FindComponent(string name) =>
        Find(name) is { } type && type.IsAssignableTo(typeof(Component)) ? type : null;
}
