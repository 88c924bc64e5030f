using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Makes arrays and lists whose type is known only at run time.</summary>
internal static class Lists
{
    // A list type's constructor from an array of its items, found once: the runtime's binder chose it again for every
    // list that the layouts made, which made the binder's code hot enough to be compiled again while the login is shown.
    private static readonly ConcurrentDictionary<Type, ConstructorInfo> FromArray = new();

    public static IList Make(Type listType, object?[] items)
    {
        var array = Array.CreateInstance(Member.ItemTypeOf(listType)!, items.Length);
        for (var i = 0; i < items.Length; i++)
            array.SetValue(items[i], i);
        return listType.IsArray ? array : (IList)ConstructorFor(listType, array.GetType()).Invoke([array]);
    }

    private static ConstructorInfo ConstructorFor(Type listType, Type arrayType) => FromArray.GetOrAdd(
        listType,
        type => type.GetConstructor(BindingFlags.Public | BindingFlags.Instance, [arrayType])
            ?? throw new MissingMethodException($"{type.Name} cannot be made from an array of its items."));
}
