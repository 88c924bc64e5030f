using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>An instance method of at most one parameter, public or not, found by its name.</summary>
public sealed class NamedMethod
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Weak keys, so that the cache does not keep an unloaded assembly alive.
    private static readonly ConditionalWeakTable<Type, ConcurrentDictionary<string, NamedMethod[]>> Cache = [];

    private readonly MethodInfo _method;

    private NamedMethod(MethodInfo method)
    {
        _method = method;
        ParameterType = method.GetParameters().FirstOrDefault()?.ParameterType;
    }

    /// <summary>The type of the one parameter, or null when the method takes none.</summary>
    public Type? ParameterType { get; }

    /// <summary>All overloads, the most derived first.</summary>
    public static NamedMethod[] Overloads(Type type, string name) =>
        Cache.GetOrCreateValue(type).GetOrAdd(name, static (name, type) => [.. Search(type, name)], type);

    /// <summary>The overload that takes the argument, else the one that takes none.</summary>
    public static NamedMethod? Find(Type type, string name, object? argument)
    {
        NamedMethod? fallback = null;
        foreach (var method in Overloads(type, name))
        {
            if (argument is null ? method.ParameterType is null : method.Takes(argument))
                return method;
            if (argument is null ? !method.ParameterType!.IsValueType : method.ParameterType is null)
                fallback ??= method;
        }

        return fallback;
    }

    public static NamedMethod Require(Type type, string name, object? argument) =>
        Find(type, name, argument) ?? throw new MissingMethodException(type.Name, name);

    public object? Invoke(object target, object? argument) => _method.Invoke(
        target, BindingFlags.DoNotWrapExceptions, binder: null, ParameterType is null ? null : [argument], culture: null);

    private static IEnumerable<NamedMethod> Search(Type type, string name)
    {
        for (var level = type; level is not null; level = level.BaseType)
        {
            foreach (var method in level.GetMethods(Declared))
            {
                if (method.Name == name && !method.IsGenericMethod && method.GetParameters().Length <= 1)
                    yield return new NamedMethod(method);
            }
        }
    }

    private bool Takes(object argument) => ParameterType?.IsInstanceOfType(argument) ?? false;
}
