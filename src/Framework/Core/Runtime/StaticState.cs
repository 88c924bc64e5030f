using System.Reflection;
using System.Runtime.CompilerServices;

namespace Game.Core;

/// <summary>The client's process-wide state as a whole, for a process that starts the client more than once.</summary>
public static class StaticState
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    // Those that the build listed, and those that a search found in a part that it did not list (a test's).
    private static readonly Dictionary<Assembly, Action[]> ListedByPart = [];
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

    /// <summary>
    /// Takes a part's reset methods, which the build lists and calls by name (the generator of type lists), as its
    /// module is initialised; a part that hands none is searched.
    /// </summary>
    public static void Listed(Assembly part, Action[] resets)
    {
        lock (ListedByPart)
            ListedByPart.TryAdd(part, resets);
    }

    /// <summary>The reset methods that the build listed for a part; null for a part that it did not list.</summary>
    internal static IEnumerable<MethodInfo>? ListedMethodsOf(Assembly part)
    {
        RuntimeHelpers.RunModuleConstructor(part.ManifestModule.ModuleHandle);
        lock (ListedByPart)
            return ListedByPart.GetValueOrDefault(part)?.Select(reset => reset.Method);
    }

    /// <summary>The reset methods of every type of a part, which the build's list holds.</summary>
    internal static IEnumerable<MethodInfo> Search(Assembly part) =>
        from type in part.GetTypes()
        from method in type.GetMethods(AnyStatic)
        where method.IsDefined(typeof(StaticResetAttribute))
        select method;

    // Found by name, the framework's 38 took 11-18 ms of their thread's processor time before frame 1 (the type, the
    // method and a delegate made for each), on the path that frame 1 waits for.
    private static Action[] ResetsOf(Assembly part)
    {
        RuntimeHelpers.RunModuleConstructor(part.ManifestModule.ModuleHandle);
        lock (ListedByPart)
        {
            if (ListedByPart.TryGetValue(part, out var listed))
                return listed;
        }

        lock (ResetsByPart)
        {
            if (ResetsByPart.TryGetValue(part, out var known))
                return known;
        }

        Action[] resets = [.. Search(part).Select(method => method.CreateDelegate<Action>())];
        lock (ResetsByPart)
            return ResetsByPart.TryAdd(part, resets) ? resets : ResetsByPart[part];
    }
}
