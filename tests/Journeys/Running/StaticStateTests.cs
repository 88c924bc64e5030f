using System.Reflection;
using Game.Core;

namespace Journeys.Running;

public sealed class StaticStateTests
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // A journey restarts the client within its process, and must not find the last run's state.
    [Fact]
    public void Every_class_of_the_game_with_a_writable_static_resets_it()
    {
        var forgetful =
            from type in ClientParts.Types
            where !type.Name.StartsWith('<') && !type.IsGenericType
            where type.GetFields(Statics).Any(field => !field.IsInitOnly && !field.IsLiteral)
            where !type.GetMethods(Statics).Any(method => method.IsDefined(typeof(StaticResetAttribute)))
            select type.Name;

        Assert.Empty(forgetful);
    }
}
