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
        foreach (var reset in ClientParts.Assemblies.SelectMany(ResetsOf))
            reset();
    }

    /// <summary>Finds the reset methods of every part ahead of the first <see cref="Reset"/>, from any thread.</summary>
    public static void Find()
    {
        foreach (var part in ClientParts.Assemblies)
            ResetsOf(part);
    }

    private static Action[] ResetsOf(Assembly part)
    {
        lock (ResetsByPart)
        {
            if (!ResetsByPart.TryGetValue(part, out var resets))
            {
                ResetsByPart[part] = resets =
                [
                    .. from type in part.GetTypes()
                       from method in type.GetMethods(AnyStatic)
                       where method.IsDefined(typeof(StaticResetAttribute))
                       select method.CreateDelegate<Action>(),
                ];
            }

            return resets;
        }
    }
}
