using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// The types of a kind in an assembly, from the lists that the build writes into its metadata (the generator of type
/// lists), so that finding them loads those types alone and not every type of the assembly. An assembly built without
/// the lists, such as a test's, is searched instead with the same test that the build applies; the tests hold each list
/// to that search.
/// </summary>
public static class TypeLists
{
    /// <summary>
    /// The public types that code can name, nested ones within public ones: see <see cref="IsExported"/>.
    /// </summary>
    public const string Exported = "Exported";

    /// <summary>The public static classes that are not nested, which hold extension blocks.</summary>
    public const string ExtensionHolders = "ExtensionHolders";

    /// <summary>The house's features, which are not abstract.</summary>
    public const string HouseFeatures = "HouseFeatures";

    /// <summary>Every <see cref="EngineObject"/> but the generic ones.</summary>
    public const string EngineObjects = "EngineObjects";

    /// <summary>The <see cref="DataAsset"/> classes that can be made: neither abstract nor generic.</summary>
    public const string DataAssets = "DataAssets";

    /// <summary>The enumerations marked with <see cref="LayerNamesAttribute"/>.</summary>
    public const string LayerNames = "LayerNames";

    private const string Prefix = "Types.";

    private static readonly ConcurrentDictionary<Assembly, Dictionary<string, string[]>> ListsByAssembly = [];

    /// <summary>
    /// Whether a type is public and can be named in code: what the list of exported types holds. The compiler's own
    /// types, such as those that hold extension blocks, have names that code cannot write.
    /// </summary>
    public static bool IsExported(Type type) => type.IsVisible && !type.FullName!.Contains('<');

    /// <summary>
    /// The metadata names of a kind's types, as reflection gives them; null for an assembly without lists.
    /// </summary>
    public static string[]? NamesOf(Assembly assembly, string kind) =>
        ListsByAssembly.GetOrAdd(assembly, Read).GetValueOrDefault(kind);

    /// <summary>A kind's types: those listed, or else those of the whole assembly that the search admits.</summary>
    public static IEnumerable<Type> Find(Assembly assembly, string kind, Func<Type, bool> search) =>
        NamesOf(assembly, kind) is { } names
            ? names.Select(name => assembly.GetType(name, throwOnError: true)!)
            : assembly.GetTypes().Where(search);

    private static Dictionary<string, string[]> Read(Assembly assembly) =>
        assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Where(entry => entry.Key.StartsWith(Prefix, StringComparison.Ordinal))
            .ToDictionary(
                entry => entry.Key[Prefix.Length..],
                entry => entry.Value?.Split(';', StringSplitOptions.RemoveEmptyEntries) ?? []);
}
