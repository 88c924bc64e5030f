using System.Collections.Concurrent;
using System.Reflection;

namespace BrimLua.Binding;

/// <summary>
/// The compiled types that scripts may reach. They are listed in the "*.exposed" files of the client's projects, one
/// dotted name a line; a word such as "-Send" after the name withholds a member.
/// </summary>
internal static class ScriptApi
{
    private const string ListExtension = ".exposed";

    private static readonly Dictionary<string, Type> TypesByName = [];
    private static readonly Dictionary<Type, HashSet<string>> WithheldMembers = [];
    private static readonly ConcurrentDictionary<Type, ScriptType?> Views = [];

    static ScriptApi()
    {
        foreach (var (words, type) in Match(ListedNames))
        {
            if (type is null)
            {
                Absent.Add(words[0]);
                continue;
            }

            TypesByName[words[0]] = type;
            WithheldMembers[type] = [.. words[1..].Select(word => word.TrimStart('-'))];
        }
    }

    /// <summary>
    /// Each line of the lists with the type that it names, or null when there is none. The candidates are the public
    /// types of the engine, the widgets, the wire and the client's parts, by their full names: only those named load.
    /// </summary>
    internal static IEnumerable<(string[] Words, Type? Type)> Match(Func<Assembly, IEnumerable<string>> publicNames)
    {
        Type[] fromEachProject = [typeof(Node), typeof(Widget), typeof(Rpc)];
        Type[] fromTheRuntime = [typeof(Vector2), typeof(Vector3), typeof(Quaternion), typeof(DateTime), typeof(TimeSpan)];
        var candidates = fromEachProject.Select(type => type.Assembly).Concat(ClientParts.Assemblies)
            .SelectMany(assembly => publicNames(assembly).Select(name => (Assembly: assembly, FullName: name)))
            .Concat(fromTheRuntime.Select(type => (type.Assembly, FullName: type.FullName!)))
            .ToLookup(type => type.FullName[(type.FullName.LastIndexOfAny(['.', '+']) + 1)..]);

        foreach (string[] words in ReadLists())
        {
            // The names are a contract with the scripts: they keep their place when a class changes its namespace,
            // and one whose feature this client lacks is simply absent.
            string name = words[0];
            var match = BestMatch(name, candidates[name.Split('.')[^1]]);
            yield return (words, match is { } found ? found.Assembly.GetType(found.FullName, throwOnError: true) : null);
        }
    }

    /// <summary>An assembly's public types by their full names, as its list holds them.</summary>
    internal static IEnumerable<string> ListedNames(Assembly assembly) =>
        TypeLists.NamesOf(assembly, TypeLists.Exported)
        ?? assembly.GetExportedTypes().Where(TypeLists.IsExported).Select(type => type.FullName!);

    /// <summary>The names of the lists that stand for no type.</summary>
    public static List<string> Absent { get; } = [];

    /// <summary>The types by the names under which scripts find them; generic definitions have none.</summary>
    public static IEnumerable<KeyValuePair<string, Type>> Listed =>
        TypesByName.Where(entry => !entry.Value.IsGenericTypeDefinition);

    /// <summary>The listed type of a dotted or a short name; null for any other.</summary>
    public static Type? FindType(string? name) =>
        Listed.FirstOrDefault(entry => entry.Key == name).Value
        ?? Listed.FirstOrDefault(entry => entry.Value.Name == name).Value;

    /// <exception cref="LuaException">No listed type has that name.</exception>
    public static Type RequireType(string name) =>
        FindType(name) ?? throw new LuaException($"{name} is not available to scripts");

    public static bool IsListed(Type type) =>
        WithheldMembers.ContainsKey(type.IsGenericType ? type.GetGenericTypeDefinition() : type);

    /// <summary>What scripts see of a type: the nearest listed one among itself and its bases; null when none is.</summary>
    public static ScriptType? ViewOf(Type? type) =>
        type is null ? null : Views.GetOrAdd(type, static type => IsListed(type) ? new(type) : ViewOf(type.BaseType));

    public static bool IsWithheld(MemberInfo member) =>
        member.DeclaringType == typeof(object)
        || (WithheldMembers.TryGetValue(member.DeclaringType!, out var names) && names.Contains(member.Name));

    // Of the classes with the right short name and root namespace, the one whose namespace is nearest.
    private static (Assembly Assembly, string FullName)? BestMatch(
        string name, IEnumerable<(Assembly Assembly, string FullName)> namesakes) => namesakes
        .Where(type => name.StartsWith(type.FullName.Split('.')[0] + '.') || !name.Contains('.'))
        .Select(type => ((Assembly Assembly, string FullName)?)type)
        .MaxBy(type => name.AsSpan().CommonPrefixLength(type!.Value.FullName.Replace('+', '.')));

    private static IEnumerable<string[]> ReadLists()
    {
        var lists = from assembly in ClientParts.Assemblies
                    from name in assembly.GetManifestResourceNames()
                    where Path.GetExtension(name) == ListExtension
                    select (Assembly: assembly, Name: name);
        foreach (var (assembly, list) in lists.OrderBy(list => list.Name, StringComparer.Ordinal))
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(list)!);
            while (reader.ReadLine() is { } line)
            {
                if (line.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries) is [_, ..] words)
                    yield return words;
            }
        }
    }
}
