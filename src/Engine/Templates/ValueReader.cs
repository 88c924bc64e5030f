using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Engine;

/// <summary>
/// Reads a template's values from text. A node is its index, a component "node:component", a call
/// "node:component:Method[:argument]", an asset its path, and "@Name" a player-visible text.
/// </summary>
public sealed class ValueReader(IAssetSource assets)
{
    public const char TextMark = '@';

    // A layout repeats the same few constants on node after node ("0,0", "true", a sprite): each is read once and its
    // maker shared. Only values that nobody changes in place are shared, as every copy of the template already shares
    // its own.
    private readonly Dictionary<(Type Type, string Text), ValueMaker> _constants = [];

    // The plain values that no one changes (numbers, vectors, names of choices, texts), read once for every layout and
    // on any thread: a layout parsed ahead has them read beside the main thread before it is made (see
    // <see cref="ReadAhead"/>). Layouts hold some ten thousand different ones.
    private static readonly ConcurrentDictionary<(Type Type, string Text), object?> Plain = new();

    private static readonly ConcurrentDictionary<Type, bool> AssetsNeeded = new();

    // The static methods that read a type's values, "Parse" and "Read", found once a type: looked for at each value,
    // they had the runtime's binder choose among the methods of that name every time, which made its code hot enough
    // for the runtime to compile it again while the login is shown.
    private static readonly ConcurrentDictionary<Type, MethodInfo?> Parsers = new();
    private static readonly ConcurrentDictionary<Type, MethodInfo?> Readers = new();

    /// <summary>Whether values of the type point at something in the same template.</summary>
    public static bool IsReference(Type type) =>
        type == typeof(Node) || type.IsAssignableTo(typeof(Component)) || type.IsInterface;

    /// <summary>Whether reading a value of the type asks for assets.</summary>
    public static bool NeedsAssets(Type type) => AssetsNeeded.GetOrAdd(
        type,
        static type => type.IsAssignableTo(typeof(Asset)) || type.GetInterface(typeof(ILayoutValue<>).Name) is not null);

    /// <summary>Splits a list: at ";" when the text has one or the items hold commas themselves, else at ",".</summary>
    public static string[] Split(string text, Type itemType)
    {
        var isCompound = text.Contains(';') || itemType == typeof(Curve) || itemType == typeof(Rect)
            || itemType.Namespace == typeof(Vector2).Namespace;
        return text.Length == 0 ? [] : text.Split(isCompound ? ';' : ',', StringSplitOptions.TrimEntries);
    }

    /// <exception cref="FormatException">The text is no value of that type.</exception>
    public ValueMaker Read(string text, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (Member.ItemTypeOf(type) is { } itemType)
        {
            var items = Array.ConvertAll(Split(text, itemType), item => Read(item, itemType));
            return nodes => Lists.Make(type, Array.ConvertAll(items, item => item(nodes)));
        }

        if (type == typeof(MethodCall))
            return ReadCall(text);
        if (IsReference(type))
            return ReadReference(text.Split(':'));
        if (type == typeof(string) && text is [TextMark, _, ..])
            return _ => Device.Get<ITextSource>().Find(text[1..]);

        if (_constants.TryGetValue((type, text), out var known))
            return known;

        var value = ReadConstant(text, type);
        ValueMaker maker = _ => value;
        if (IsUnchanging(type))
            _constants[(type, text)] = maker;
        return maker;
    }

    /// <summary>
    /// Reads a value that needs neither assets nor the template's nodes for a later <see cref="Read"/> of it, on any
    /// thread; what does not read is left to that read, which reports it.
    /// </summary>
    public static void ReadAhead(string text, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (Member.ItemTypeOf(type) is { } itemType)
        {
            foreach (var item in Split(text, itemType))
                ReadAhead(item, itemType);
        }
        else if (IsShared(type) && !(type == typeof(string) && text is [TextMark, _, ..]))
        {
            try
            {
                _ = ReadShared(text, type);
            }
            catch (FormatException)
            {
                // Reported by the read.
            }
        }
    }

    // Not references, calls or assets: those need the template's nodes or the library, which belong to the main thread.
    private static bool IsShared(Type type) => (type.IsValueType || type == typeof(string)) && !NeedsAssets(type);

    private static object? ReadShared(string text, Type type) =>
        Plain.TryGetValue((type, text), out var value) ? value : Plain.GetOrAdd((type, text), ReadPlain(text, type));

    private static bool IsUnchanging(Type type) =>
        type.IsValueType || type == typeof(string) || type.IsAssignableTo(typeof(Asset)) || NeedsAssets(type);

    private static ValueMaker ReadReference(string[] parts)
    {
        var node = int.Parse(parts[0]);
        var component = parts.Length > 1 ? int.Parse(parts[1]) : -1;
        return nodes => component < 0 ? nodes[node] : nodes[node].Components[component];
    }

    private static ValueMaker ReadCall(string text)
    {
        var parts = text.Split(':', 4);
        var target = ReadReference(parts);
        return nodes =>
        {
            var component = (Component)target(nodes)!;
            var argument = parts.Length < 4 ? null : ReadArgument(component.GetType(), parts[2], parts[3]);
            return new MethodCall(component, parts[2], argument);
        };
    }

    private static object? ReadArgument(Type owner, string method, string text) =>
        NamedMethod.Overloads(owner, method).Select(overload => overload.ParameterType).OfType<Type>().FirstOrDefault() is { } type
            ? ReadPlain(text, type)
            : throw new FormatException($"{owner.Name}.{method} takes no argument.");

    private static object? ReadPlain(string text, Type type)
    {
        try
        {
            return type switch
            {
                _ when type == typeof(string) || type == typeof(object) => text,
                _ when type == typeof(Vector2) => ReadVector(text, 2).AsVector2(),
                _ when type == typeof(Vector3) => ReadVector(text, 3).AsVector3(),
                _ when type == typeof(Vector4) => ReadVector(text, 4),
                { IsEnum: true } => Enum.Parse(type, text, ignoreCase: true),
                { IsPrimitive: true } => Convert.ChangeType(text, type, CultureInfo.InvariantCulture),
                _ => CallStatic(Parsers, type, "Parse", [text], [typeof(string)]),
            };
        }
        catch (Exception error) when (error is ArgumentException or OverflowException)
        {
            var choices = type.IsEnum ? $" ({string.Join(", ", Enum.GetNames(type))})" : "";
            throw new FormatException($"'{text}' is no {type.Name}{choices}.", error);
        }
    }

    // One number stands for all; numbers left out at the end are 0.
    private static Vector4 ReadVector(string text, int size) => Numbers.Parse(text) switch
    {
        [var all] => new Vector4(all),
        var numbers when numbers.Length <= size => new Vector4([.. numbers, 0, 0]),
        _ => throw new FormatException($"'{text}' has more than {size} numbers."),
    };

    private static object? CallStatic(
        ConcurrentDictionary<Type, MethodInfo?> found, Type type, string name, object[] arguments, Type[] signature) =>
        (found.GetOrAdd(type, type => type.GetMethod(name, BindingFlags.Public | BindingFlags.Static, signature))
            ?? throw new FormatException($"A {type.Name} cannot be written in a layout."))
        .Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    private object? ReadConstant(string text, Type type)
    {
        if (type.IsAssignableTo(typeof(Asset)))
            return assets.Find(text, type) ?? throw new FormatException($"There is no {type.Name} at '{text}'.");

        return NeedsAssets(type) ? CallStatic(Readers, type, "Read", [text, assets], [typeof(string), typeof(IAssetSource)])
            : IsShared(type) ? ReadShared(text, type)
            : ReadPlain(text, type);
    }
}
