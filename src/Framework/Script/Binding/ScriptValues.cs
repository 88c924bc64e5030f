/*
 * Decides whether a value fits a type, and makes the converted value. TryConvert is the centre: it
 * tries the cases in order, hands numbers and tables to the From methods, and those call back into
 * it for each item. Its answer carries a cost, lower for a closer fit, and null means that the
 * value does not fit. Convert turns that null into an exception. In the other direction, ForScript
 * reduces values to the kinds that scripts know, and AsDeclared copies collections that are
 * declared read-only.
 */
namespace BrimLua.Binding;

/// <summary>Converts values between scripts and compiled code. Nothing reaches a script but through here.</summary>
internal static class ScriptValues
{
    /// <summary>
    /// Costs of a conversion. They add up over the items of an array or list.
    /// </summary>
    private const int Exact = 0;
    private const int Close = 1;
    private const int Distant = 2;
    /// <summary>
    /// An object parameter takes anything, so it costs more than a single exact, close or distant
    /// fit.
    /// </summary>
    private const int Untyped = 4;

    /// <summary>
    /// The shared boxes cover -16 to 1024, which makes 1041 entries. The index is the number less
    /// SmallestShared, so -16 is at 0 and 0 is at 16.
    /// </summary>
    private const int SmallestShared = -16;
    private const int LargestShared = 1024;

    private static readonly Type[] ReadOnlyLists =
        [typeof(IEnumerable<>), typeof(IReadOnlyCollection<>), typeof(IReadOnlyList<>)];

    // Scripts pass small whole numbers all the time: indexes, counts, flags. Their boxes are made once and shared, as
    // a box is never changed.
    private static readonly object[] SharedLongs =
        [.. Enumerable.Range(SmallestShared, LargestShared - SmallestShared + 1).Select(number => (object)(long)number)];
    /// <summary>
    /// Kept apart from the longs because a boxed long cannot be unboxed as an int.
    /// </summary>
    private static readonly object[] SharedInts =
        [.. Enumerable.Range(SmallestShared, LargestShared - SmallestShared + 1).Select(number => (object)number)];

    /// <summary>The number as an object, shared for small ones.</summary>
    public static object Boxed(long number) =>
        number is >= SmallestShared and <= LargestShared ? SharedLongs[number - SmallestShared] : number;

    /// <summary>Enumerations become integers, and a destroyed engine object becomes nil.</summary>
    /// <exception cref="LuaException">The value's type is not available to scripts.</exception>
    public static object? ForScript(object? value) => value switch
    {
        null or EngineObject { IsDestroyed: true } => null,
        bool or long or double or string or LuaRef or ScriptType or ScriptMethod or Delegate => value,
        ulong bits => unchecked((long)bits),
        Enum or int or uint or short or ushort or byte or sbyte => System.Convert.ToInt64(value),
        float or decimal => System.Convert.ToDouble(value),
        char or Guid => value.ToString(),
        JsonNode json => Json.Write(json),
        Type type when ScriptApi.IsListed(type) => ScriptApi.ViewOf(type),
        IList or IDictionary => value,
        _ when ScriptApi.ViewOf(value.GetType()) is not null => value,
        IEnumerable items => items.Cast<object?>().ToArray(),
        _ => throw new LuaException($"{value as Type ?? value.GetType()} is not available to scripts"),
    };

    /// <summary>A collection that is declared read-only is copied: behind it is often its owner's private list.</summary>
    public static object? AsDeclared(object? value, Type declared)
    {
        // Only the declared type decides: a List<int> behind an IReadOnlyList<int> property is
        // copied, but behind a List<int> property it is handed over itself, and a script's changes
        // reach it.
        if (value is not (IList or IDictionary) || !declared.IsGenericType)
            return value;

        var kind = declared.GetGenericTypeDefinition();
        var copy = kind == typeof(IReadOnlyDictionary<,>) ? typeof(Dictionary<,>)
            : ReadOnlyLists.Contains(kind) ? typeof(List<>)
            : null;
        return copy is null ? value : Copy(value, copy.MakeGenericType(declared.GenericTypeArguments));
    }

    /// <exception cref="LuaException">The value does not fit the type.</exception>
    public static object? Convert(object? value, Type type) =>
        (TryConvert(value, type) ?? throw new LuaException($"expected {type.Name}, got {KindOf(value)}")).Value;

    /// <summary>
    /// Null means that the value does not fit, while a Conversion holding null means that nil fits.
    /// Nil fits reference types and nullable ones: for int? the target is int and differs from the
    /// type, for int they are equal and nil is refused.
    /// </summary>
    public static Conversion? TryConvert(object? value, Type type)
    {
        var target = Nullable.GetUnderlyingType(type) ?? type;
        // The order matters. The object case stands before the instance check, which would
        // otherwise accept every value for object at the cost of a close fit.
        return value switch
        {
            null => type.IsValueType && type == target ? null : new Conversion(null, Close),
            _ when target == typeof(object) => new Conversion(value, Untyped),
            _ when target.IsInstanceOfType(value) => new Conversion(value, value.GetType() == target ? Exact : Close),
            long integer => FromInteger(integer, target),
            double number => FromFraction(number, target),
            string { Length: 1 } text when target == typeof(char) => new Conversion(text[0], Close),
            ScriptType listed when target == typeof(Type) => new Conversion(listed.Type, Exact),
            LuaFunction function when target.IsSubclassOf(typeof(MulticastDelegate)) =>
                new Conversion(function.State.Delegates.For(function, target), Close),
            LuaTable table => FromTable(table, target),
            _ => null,
        };
    }

    /// <summary>Makes an array of the items.</summary>
    public static Conversion? TryConvertItems(object?[] items, Type itemType)
    {
        var array = Array.CreateInstance(itemType, items.Length);
        // Building an array costs something even when it is empty. Three integers made into an
        // int[] cost 2 + 1 + 1 + 1 = 5.
        int cost = Distant;
        for (int i = 0; i < items.Length; i++)
        {
            // One item that does not fit refuses the whole array.
            if (TryConvert(items[i], itemType) is not { } item)
                return null;

            array.SetValue(item.Value, i);
            cost += item.Cost;
        }

        return new Conversion(array, cost);
    }

    /// <summary>
    /// Names a value for error messages in Lua's terms, with the number itself where it is one.
    /// </summary>
    public static string KindOf(object? value) => value switch
    {
        null => "nil",
        long or double => $"number {value}",
        LuaTable => "table",
        LuaFunction => "function",
        _ => value.GetType().Name,
    };

    /// <summary>
    /// The copy is shallow: the items are still the owner's objects.
    /// </summary>
    private static object Copy(object collection, Type copyType)
    {
        object copy = Activator.CreateInstance(copyType)!;
        if (copy is IDictionary map)
        {
            // Enumerated as an IDictionary, a map yields DictionaryEntry whatever its key and
            // value types are.
            foreach (DictionaryEntry entry in (IDictionary)collection)
                map.Add(entry.Key, entry.Value);
        }
        else
        {
            foreach (object? item in (IEnumerable)collection)
                ((IList)copy).Add(item);
        }

        return copy;
    }

    private static Conversion? FromInteger(long integer, Type target)
    {
        // Enumerations come first because GetTypeCode gives the code of their underlying type, and
        // the result would be a plain number. Numbers without a named constant are accepted.
        if (target.IsEnum)
            return new Conversion(Enum.ToObject(target, integer), Distant);

        // A script's integer for a long has already matched as an instance in TryConvert, so the
        // Int64 case serves whole fractions from FromFraction. For ulong the bits are kept, so -1
        // becomes the largest ulong, and ForScript turns it back into -1.
        return Type.GetTypeCode(target) switch
        {
            TypeCode.Int64 => new Conversion(Boxed(integer), Exact),
            TypeCode.UInt64 => new Conversion(unchecked((ulong)integer), Close),
            TypeCode.Int32 when integer is >= SmallestShared and <= LargestShared =>
                new Conversion(SharedInts[integer - SmallestShared], Close),
            TypeCode.Int32 => Narrow(int.MinValue, int.MaxValue),
            TypeCode.UInt32 => Narrow(uint.MinValue, uint.MaxValue),
            TypeCode.Int16 => Narrow(short.MinValue, short.MaxValue),
            TypeCode.UInt16 => Narrow(ushort.MinValue, ushort.MaxValue),
            TypeCode.SByte => Narrow(sbyte.MinValue, sbyte.MaxValue),
            TypeCode.Byte => Narrow(byte.MinValue, byte.MaxValue),
            TypeCode.Double or TypeCode.Single or TypeCode.Decimal => new Conversion(Changed(), Distant),
            _ => null,
        };

        // A number out of range does not fit, rather than being cut down: 300 is refused for a
        // byte.
        Conversion? Narrow(long min, long max) =>
            integer >= min && integer <= max ? new Conversion(Changed(), Close) : null;

        object Changed() => System.Convert.ChangeType(integer, target);
    }

    private static Conversion? FromFraction(double number, Type target)
    {
        if (target == typeof(float) || target == typeof(decimal))
            return new Conversion(System.Convert.ChangeType(number, target), Close);

        // A fraction fits an integer type only when it is whole. For an int, 3.0 costs 1 + 2 = 3,
        // so it ranks behind a real integer, and 2.5 is refused.
        return (long)number == number && FromInteger((long)number, target) is { } whole
            ? whole with { Cost = whole.Cost + Distant }
            : null;
    }

    // A table is copied; only compiled collections are shared between the two sides.
    private static Conversion? FromTable(LuaTable table, Type target)
    {
        // The kind of node must match as well: a JsonObject target refuses a table for which
        // ToNode gives another kind.
        if (target.IsAssignableTo(typeof(JsonNode)))
            return LuaJson.ToNode(table) is var json && target.IsInstanceOfType(json) ? new(json, Distant) : null;

        if (target.IsArray)
            return TryConvertItems(table.ToArray(), target.GetElementType()!);

        if (target == typeof(IList))
            return new Conversion(table.ToArray(), Distant);

        // The count of type arguments tells a list from a map. The IEnumerable test comes first,
        // so that other generic types are not taken for collections.
        return target.GenericTypeArguments switch
        {
            _ when !target.IsAssignableTo(typeof(IEnumerable)) => null,
            [var item] => ToList(table, typeof(List<>).MakeGenericType(item), target),
            [var key, var value] => ToMap(table, typeof(Dictionary<,>).MakeGenericType(key, value), target),
            _ => null,
        };
    }

    /// <summary>
    /// An IReadOnlyList&lt;int&gt; target gets a List&lt;int&gt;, while a HashSet&lt;int&gt; is
    /// refused because a List&lt;int&gt; cannot be assigned to it. The cost of the items is kept.
    /// </summary>
    private static Conversion? ToList(LuaTable table, Type listType, Type target) =>
        listType.IsAssignableTo(target) && TryConvertItems(table.ToArray(), listType.GenericTypeArguments[0]) is { } items
            ? items with { Value = Activator.CreateInstance(listType, [items.Value]) }
            : null;

    private static Conversion? ToMap(LuaTable table, Type mapType, Type target)
    {
        if (!mapType.IsAssignableTo(target))
            return null;

        var map = (IDictionary)Activator.CreateInstance(mapType)!;
        foreach (var pair in table.ToPairs())
        {
            // One key or value that does not fit refuses the whole table. Unlike a list, a map
            // costs the same whatever its entries cost.
            if (TryConvert(pair.Key, mapType.GenericTypeArguments[0]) is not { } key
                || TryConvert(pair.Value, mapType.GenericTypeArguments[1]) is not { } value)
                return null;

            // The indexer lets a later pair replace an earlier one if both keys convert to the
            // same value, where Add would throw.
            map[key.Value!] = value.Value;
        }

        return new Conversion(map, Distant);
    }
}
