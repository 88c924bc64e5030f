using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace BrimLua.Binding;

/// <summary>A listed type with its public, non-generic members. It is also what a script holds in place of the type.</summary>
internal sealed class ScriptType(Type type)
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.FlattenHierarchy;

    private readonly ConcurrentDictionary<(string Name, bool IsStatic), object?> _members = [];

    public Type Type { get; } = type;

    /// <summary>Reads a member of the target, or a static one when there is no target.</summary>
    public object? Get(object? target, string name) => Find(name, target is null) switch
    {
        PropertyInfo { GetMethod: { IsPublic: true } getter } =>
            ScriptValues.AsDeclared(ScriptMethod.Run(getter, target, []), getter.ReturnType),
        FieldInfo field => ScriptValues.AsDeclared(field.GetValue(target), field.FieldType),
        ScriptMethod method => method,
        Type nested => nested,
        ExtensionProperty property => ScriptValues.AsDeclared(
            ScriptMethod.Run(property.Getter, null, target is null ? [] : [target]), property.PropertyType),
        _ => throw new LuaException($"{Type.Name} has no member '{name}'"),
    };

    /// <summary>Writes a member of the target, or a static one when there is no target.</summary>
    public void Set(object? target, string name, object? value)
    {
        switch (Find(name, target is null))
        {
            case PropertyInfo { SetMethod: { IsPublic: true } setter } property when IsOpen(setter):
                ScriptMethod.Run(setter, target, [ScriptValues.Convert(value, property.PropertyType)]);
                break;
            case FieldInfo { IsInitOnly: false, IsLiteral: false } field:
                field.SetValue(target, ScriptValues.Convert(value, field.FieldType));
                break;
            case ExtensionProperty { Setter: { } setter } property:
                var converted = ScriptValues.Convert(value, property.PropertyType);
                ScriptMethod.Run(setter, null, target is null ? [converted] : [target, converted]);
                break;
            default:
                throw new LuaException($"{Type.Name} has no writable member '{name}'");
        }
    }

    /// <summary>A component can only be added to a node, never constructed.</summary>
    public object?[] Construct(object?[] args)
    {
        var constructors = Type.IsAssignableTo(typeof(Component)) ? [] : Type.GetConstructors();
        return new ScriptMethod($"the constructor of {Type.Name}", constructors, owner: null).Call(args);
    }

    public override string ToString() => Type.Name;

    private static bool IsOpen(MethodInfo setter) =>
        !ScriptApi.IsWithheld(setter)
        && !setter.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit));

    // Of the accessors only those of events and indexers are methods to a script: they have no other way in.
    private static bool IsCallable(MethodInfo method) =>
        !method.IsGenericMethod
        && (!method.IsSpecialName || method.Name.Split('_') is ["add" or "remove", ..] or [_, "Item"]);

    private object? Find(string name, bool isStatic) => _members.TryGetValue((name, isStatic), out var member)
        ? member
        : _members.GetOrAdd((name, isStatic), static (key, type) => type.Search(key.Name, key.IsStatic), this);

    private object? Search(string name, bool isStatic)
    {
        var members = Type.GetMembers(Public | (isStatic ? BindingFlags.Static : BindingFlags.Instance))
            .Where(member => member.Name == name && !ScriptApi.IsWithheld(member))
            .ToList();
        if (members.OfType<MethodInfo>().Where(IsCallable).ToArray() is [_, ..] overloads)
            return new ScriptMethod($"{Type.Name}.{name}", overloads, isStatic ? null : Type);

        return members.Find(member => member is FieldInfo or PropertyInfo or System.Type)
            ?? ScriptExtensions.Search(Type, name, isStatic);
    }
}
