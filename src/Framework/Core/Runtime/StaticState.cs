using System.Reflection;

namespace Game.Core;

/// <summary>The client's process-wide state as a whole, for a process that starts the client more than once.</summary>
public static class StaticState
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<Assembly, Action[]> ResetsByPart = [];

    /// <summary>Runs every <see cref="StaticResetAttribute"/> method of every part, in no particular order.</summary>
    public static void Reset()
    {
        foreach (var part in ClientParts.Assemblies)
            Reset(part);
    }

    /// <summary>
    /// Runs the <see cref="StaticResetAttribute"/> methods of one part, from any thread: the parts need not wait for
    /// each other, nor for their installation.
    /// </summary>
    public static void Reset(Assembly part)
    {
        foreach (var reset in ResetsOf(part))
            reset();
    }

    /// <summary>
    /// Finds the reset methods of a part ahead of the first <see cref="Reset()"/>, from any thread: they need not wait
    /// for each other, nor for the part's installation.
    /// </summary>
    public static void Find(Assembly part) => ResetsOf(part);

    /// <summary>A part's reset methods: those that its list names, else those that a search of its types finds.</summary>
    internal static IEnumerable<MethodInfo> MethodsOf(Assembly part) =>
        TypeLists.NamesOf(part, TypeLists.StaticResets) is { } names
            ? from name in names
              let parts = name.Split(':')
              select part.GetType(parts[0], throwOnError: true)!.GetMethod(parts[1], AnyStatic, Type.EmptyTypes)!
            : Search(part);

    /// <summary>The reset methods of every type of a part, which its list holds.</summary>
    internal static IEnumerable<MethodInfo> Search(Assembly part) =>
        from type in part.GetTypes()
        from method in type.GetMethods(AnyStatic)
        where method.IsDefined(typeof(StaticResetAttribute))
        select method;

    private static Action[] ResetsOf(Assembly part)
    {
        lock (ResetsByPart)
        {
            if (ResetsByPart.TryGetValue(part, out var known))
                return known;
        }

        Action[] resets = [.. MethodsOf(part).Select(method => method.CreateDelegate<Action>())];
        lock (ResetsByPart)
            return ResetsByPart.TryAdd(part, resets) ? resets : ResetsByPart[part];
    }
}
