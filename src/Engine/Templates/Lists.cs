namespace Engine;

/// <summary>Makes arrays and lists whose type is known only at run time.</summary>
internal static class Lists
{
    public static IList Make(Type listType, object?[] items)
    {
        var array = Array.CreateInstance(Member.ItemTypeOf(listType)!, items.Length);
        for (var i = 0; i < items.Length; i++)
            array.SetValue(items[i], i);
        return listType.IsArray ? array : (IList)Activator.CreateInstance(listType, [array])!;
    }
}
