using System.Reflection;

namespace Game.Core;

/// <summary>The client's process-wide state as a whole, for a process that starts the client more than once.</summary>
public static class StaticState
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Action[] Resets =
    [
        .. from type in typeof(StaticState).Assembly.GetTypes()
           from method in type.GetMethods(AnyStatic)
           where method.IsDefined(typeof(StaticResetAttribute))
           select method.CreateDelegate<Action>(),
    ];

    /// <summary>Runs every <see cref="StaticResetAttribute"/> method, in no particular order.</summary>
    public static void Reset()
    {
        foreach (var reset in Resets)
            reset();
    }
}
