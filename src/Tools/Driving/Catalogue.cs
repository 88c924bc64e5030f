using System.Reflection;
using System.Text.Json;

namespace Tools.Driving;

/// <summary>Finds journeys and benchmarks by their classes, here and in tests/Journeys.</summary>
public static class Catalogue
{
    private const string JourneysProject = "Journeys";

    /// <summary>The classes derived from <typeparamref name="T"/>, by their names in lower case with hyphens.</summary>
    public static SortedDictionary<string, Type> Of<T>() => new(
        new[] { typeof(Catalogue).Assembly, LoadJourneys() }
            .SelectMany(assembly => assembly.GetExportedTypes())
            .Where(type => type.IsSubclassOf(typeof(T)) && type.GetConstructor([]) is not null && !type.IsAbstract)
            .ToDictionary(type => JsonNamingPolicy.KebabCaseLower.ConvertName(type.Name)),
        StringComparer.Ordinal);

    /// <exception cref="JourneyException">There is none of that name.</exception>
    public static T Create<T>(string name)
    {
        var known = Of<T>();
        return known.TryGetValue(name, out var type)
            ? (T)Activator.CreateInstance(type)!
            : throw new JourneyException($"There is no \"{name}\"; there are: {string.Join(", ", known.Keys)}.");
    }

    // The journeys are built on the tools, so the tools cannot refer to them.
    private static Assembly LoadJourneys()
    {
        string configuration = new DirectoryInfo(AppContext.BaseDirectory).Name;
        string file = Path.Combine(
            Checkout.ArtifactsFolder, "bin", JourneysProject, configuration, JourneysProject + ".dll");
        return File.Exists(file) ? Assembly.LoadFrom(file) : throw new JourneyException("Build tests/Journeys first.");
    }
}
