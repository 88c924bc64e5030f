/*
 * Carries out what a script does to a compiled value: indexing, assignment, calls, length and
 * enumeration. Each operation picks its case from the runtime type of the target, and from the key
 * where there is one. Lists, arrays and maps are handled here, while named members, static members
 * and constructors go to ScriptType. Keys and values on their way into a collection pass through
 * ScriptValues first, so that they have its item types.
 */
using System.Collections.Concurrent;

namespace BrimLua.Binding;

/// <summary>
/// What a script can do with a compiled value. Lists and maps have no members: they behave as Lua tables do, and
/// lists count from 1.
/// </summary>
internal static class ScriptObjects
{
    /// <summary>
    /// Keyed by delegate type, so that callbacks of one type share a wrapper around Invoke.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, ScriptMethod> Invokers = [];

    /// <summary>
    /// Reading outside a list gives nil, as in Lua: with three items, position 3 reads index 2,
    /// while 0 and 4 give null. A map key that does not convert to the key type also reads as nil.
    /// A list indexed by a string falls through to its members.
    /// </summary>
    public static object? Get(object target, object? key) => (target, key) switch
    {
        (ScriptType type, string name) => type.Get(target: null, name),
        (IList list, long position) => position >= 1 && position <= list.Count ? list[(int)position - 1] : null,
        (IDictionary map, not null) => ScriptValues.TryConvert(key, TypesIn(map)[0]) is { } fit ? map[fit.Value!] : null,
        (_, string name) => ViewOf(target).Get(target, name),
        _ => throw new LuaException($"{target.GetType().Name} cannot be indexed by {ScriptValues.KindOf(key)}"),
    };

    public static void Set(object target, object? key, object? value)
    {
        switch (target, key)
        {
            case (ScriptType type, string name):
                type.Set(target: null, name, value);
                break;
            case (IList list, long position):
                // The cast is checked too, so a position too large for an int throws instead of
                // wrapping round to another index.
                SetItem(list, checked((int)position - 1), ScriptValues.Convert(value, TypesIn(list)[0]));
                break;
            case (IDictionary map, not null):
                SetEntry(map, ScriptValues.Convert(key, TypesIn(map)[0])!, value);
                break;
            default:
                ViewOf(target).Set(target, $"{key}", value);
                break;
        }
    }

    public static object?[] Call(object target, object?[] args) => target switch
    {
        ScriptMethod method => method.Call(args),
        ScriptType type => type.Construct(args),
        Delegate callback => InvokerOf(callback.GetType()).Call([callback, .. args]),
        _ => throw new LuaException($"{target.GetType().Name} cannot be called"),
    };

    public static int Length(object target) =>
        (target as ICollection)?.Count ?? throw new LuaException($"{target.GetType().Name} has no length");

    /// <summary>Keys and values in turn.</summary>
    public static object?[] Entries(object target) => target switch
    {
        IDictionary map => [.. map.Keys.Cast<object>().SelectMany(key => new[] { key, map[key] })],
        IEnumerable items => [.. items.Cast<object?>().SelectMany((item, index) => new[] { index + 1, item })],
        _ => throw new LuaException($"{target.GetType().Name} is not a collection"),
    };

    private static ScriptType ViewOf(object target) =>
        ScriptApi.ViewOf(target.GetType()) ?? throw new LuaException($"{target.GetType().Name} has no members");

    private static ScriptMethod InvokerOf(Type callback) => Invokers.GetOrAdd(
        callback, static type => new(type.Name, [type.GetMethod(nameof(Action.Invoke))!], type));

    /// <summary>
    /// List&lt;int&gt; gives [int] and Dictionary&lt;string, int&gt; gives [string, int]. Other
    /// collections give object twice, so that both the key and the value index exist.
    /// </summary>
    private static Type[] TypesIn(object collection) => collection.GetType() switch
    {
        { IsArray: true } array => [array.GetElementType()!],
        { IsGenericType: true } generic => generic.GenericTypeArguments,
        _ => [typeof(object), typeof(object)],
    };

    private static void SetItem(IList list, int index, object? item)
    {
        // Position Count + 1 appends: with three items, position 4 becomes index 3, which equals
        // Count.
        if (index == list.Count)
            list.Add(item);
        else
            list[index] = item;
    }

    private static void SetEntry(IDictionary map, object key, object? value)
    {
        // Assigning nil removes the key, as in a Lua table, so a script cannot store a null value.
        if (value is null)
            map.Remove(key);
        else
            map[key] = ScriptValues.Convert(value, TypesIn(map)[1]);
    }
}
