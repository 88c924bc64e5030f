using System.Reflection;
using System.Runtime.CompilerServices;

namespace Game.Core;

/// <summary>The assemblies that make up the client: the framework and the features above it.</summary>
public static class ClientParts
{
    private static readonly List<Assembly> Parts = [typeof(ClientParts).Assembly];
    private static readonly Lock Gate = new();
    private static readonly Lock Installing = new();
    private static readonly Dictionary<Assembly, Func<ClientFeature[]>> ListedFeatures = [];

    public static IReadOnlyList<Assembly> Assemblies
    {
        get
        {
            lock (Gate)
                return [.. Parts];
        }
    }

    /// <summary>Every type of every part, for the lookups that go by name or by attribute.</summary>
    public static IEnumerable<Type> Types => Assemblies.SelectMany(assembly => assembly.GetTypes());

    /// <summary>The type of a full name in any part; null when there is none.</summary>
    public static Type? FindType(string fullName) =>
        Assemblies.Select(assembly => assembly.GetType(fullName)).FirstOrDefault(type => type != null);

    /// <summary>Lets a world make the components of every part by name.</summary>
    public static void AddTo(World world)
    {
        foreach (var part in Assemblies)
            world.Types.Register(part);
    }

    /// <summary>
    /// Takes the making of an assembly's features, which the build lists in code (the generator of type lists), as its
    /// module is initialised; an assembly that hands none is searched.
    /// </summary>
    public static void Listed(Assembly features, Func<ClientFeature[]> make)
    {
        lock (ListedFeatures)
            ListedFeatures.TryAdd(features, make);
    }

    /// <summary>Whether a type is a feature that a start registers: what the build's list of features holds.</summary>
    public static bool IsFeature(Type type) => type.IsSubclassOf(typeof(ClientFeature)) && !type.IsAbstract;

    /// <summary>
    /// Adds the features of an assembly and lets each register itself, in their order and then by name. Adding one twice
    /// does nothing, so that every start of a client may ask.
    /// </summary>
    public static void Install(Assembly features)
    {
        // A second thread that asks waits until the first has registered everything.
        lock (Installing)
        {
            lock (Gate)
            {
                if (Parts.Contains(features))
                    return;

                Parts.Add(features);
            }

            // A list sorted in place: made and ordered by a query over pairs of type and feature, they took the
            // registration 8-11 ms of its thread's processor time before frame 1 (second starts, load 15-25), against
            // 3-4 so.
            var found = Made(features);

            found.Sort(InOrder);
            foreach (var feature in found)
                feature.Register();
        }
    }

    /// <summary>
    /// An assembly's features, made: by the build's list, in code, else by a search of its types. Found by name and made
    /// by reflection, they took the registration 30-36 ms before frame 1 against 1-5 so (second starts, load 50-60), though
    /// the first feature's registration then loads some of the types that the search had loaded.
    /// </summary>
    internal static List<ClientFeature> Made(Assembly features)
    {
        RuntimeHelpers.RunModuleConstructor(features.ManifestModule.ModuleHandle);
        Func<ClientFeature[]>? make;
        lock (ListedFeatures)
            make = ListedFeatures.GetValueOrDefault(features);

        return make != null
            ? [.. make()]
            : [.. features.GetTypes().Where(IsFeature).Select(type => (ClientFeature)Activator.CreateInstance(type)!)];
    }

    /// <summary>Whether the build listed an assembly's features.</summary>
    internal static bool IsListed(Assembly features)
    {
        RuntimeHelpers.RunModuleConstructor(features.ManifestModule.ModuleHandle);
        lock (ListedFeatures)
            return ListedFeatures.ContainsKey(features);
    }

    // By their order, then by the full name of their type, character by character: the names are never shown, so the
    // order must not follow a culture's.
    private static int InOrder(ClientFeature one, ClientFeature other) =>
        one.Order != other.Order
            ? one.Order.CompareTo(other.Order)
            : string.Compare(one.GetType().FullName, other.GetType().FullName, StringComparison.Ordinal);
}
