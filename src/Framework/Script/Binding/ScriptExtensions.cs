using System.Reflection;
using System.Runtime.CompilerServices;

namespace BrimLua.Binding;

/// <summary>
/// The members that the client's extension blocks add to a type, such as a feature's holders on the player's data, so
/// that scripts reach them as the compiled code does. They are found by the marks that the compiler leaves: a nested
/// grouping type that declares the members, a marker that names the receiver, and the static methods that implement them.
/// </summary>
internal static class ScriptExtensions
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static readonly Lazy<List<Extension>> All = new(Find);

    /// <summary>A property, or the overloads of a method, that an extension block adds; null when none does.</summary>
    public static object? Search(Type receiver, string name, bool isStatic)
    {
        var found = All.Value
            .Where(extension => extension.Name == name && extension.IsStatic == isStatic)
            .Where(extension => extension.Receiver.IsAssignableFrom(receiver))
            .ToList();
        if (found.Find(extension => extension.Property is not null)?.Property is { } property)
            return property;

        MethodBase[] methods = [.. found.Select(extension => extension.Method).OfType<MethodInfo>()];
        return methods.Length > 0 ? new ScriptMethod($"{receiver.Name}.{name}", methods, owner: null) : null;
    }

    /// <summary>The names of the members that extension blocks add to a type.</summary>
    public static IEnumerable<string> NamesFor(Type receiver) =>
        All.Value.Where(extension => extension.Receiver.IsAssignableFrom(receiver)).Select(extension => extension.Name);

    private static List<Extension> Find() =>
    [
        .. from part in ClientParts.Assemblies
           from holder in TypeLists.Find(part, TypeLists.ExtensionHolders, IsHolder)
           from grouping in holder.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)
           where grouping.IsDefined(typeof(ExtensionAttribute))
           let receiver = ReceiverOf(grouping)
           where receiver is not null
           from extension in Members(holder, grouping, receiver)
           select extension,
    ];

    /// <summary>Whether a type may hold extension blocks, a static class that is not nested: what a part lists.</summary>
    internal static bool IsHolder(Type type) => type is { IsPublic: true, IsAbstract: true, IsSealed: true };

    private static Type? ReceiverOf(Type grouping) => grouping
        .GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)
        .SelectMany(marker => marker.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
        .FirstOrDefault(method => method.Name == "<Extension>$")
        ?.GetParameters().FirstOrDefault()?.ParameterType;

    private static IEnumerable<Extension> Members(Type holder, Type grouping, Type receiver)
    {
        foreach (var member in grouping.GetMembers(Declared))
        {
            switch (member)
            {
                case PropertyInfo { GetMethod: { IsPublic: true } getter } property:
                    yield return new(receiver, property.Name, getter.IsStatic,
                        new(Implementation(holder, getter, receiver), property.SetMethod is { IsPublic: true } setter
                            ? Implementation(holder, setter, receiver)
                            : null, property.PropertyType),
                        null);
                    break;
                case MethodInfo { IsSpecialName: false, IsPublic: true, IsStatic: true, IsGenericMethod: false } method:
                    yield return new(receiver, method.Name, true, null, Implementation(holder, method, receiver));
                    break;
            }
        }
    }

    // An instance member's implementation takes the receiver first.
    private static MethodInfo Implementation(Type holder, MethodInfo skeleton, Type receiver)
    {
        Type[] parameters = [.. skeleton.GetParameters().Select(parameter => parameter.ParameterType)];
        return holder.GetMethod(
                skeleton.Name, BindingFlags.Public | BindingFlags.Static, skeleton.IsStatic ? parameters : [receiver, .. parameters])
            ?? throw new MissingMethodException(holder.Name, skeleton.Name);
    }

    private sealed record Extension(
        Type Receiver, string Name, bool IsStatic, ExtensionProperty? Property, MethodInfo? Method);
}
