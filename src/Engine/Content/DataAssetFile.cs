using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>
/// The stored form of a <see cref="DataAsset"/>: a JSON object whose member "$type" is the full name of the class and
/// whose other members are its fields. An auto-property goes by its own name, an enumeration by name or number.
/// Fields marked <see cref="NonSerializedAttribute"/> are left out; an unknown member is an error.
/// </summary>
public static class DataAssetFile
{
    private const string TypeMember = "$type";
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // The classes prepared, by full name. The built-in files are parsed beside while the client is still being made,
    // before its world has listed the classes that they name: a parse that could not find its class then was left to
    // the first frame, which parsed the configurations again (25-55 ms at load 55-70).
    private static readonly ConcurrentDictionary<string, Type> Prepared = new();

    private static readonly JsonReaderOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { UseFields } },
    };

    /// <summary>
    /// Whether a class can be read, neither abstract nor generic: what an assembly's list of data assets holds.
    /// </summary>
    public static bool IsReadable(Type type) =>
        type.IsSubclassOf(typeof(DataAsset)) && type is { IsAbstract: false, ContainsGenericParameters: false };

    /// <summary>Makes the object and fills its fields.</summary>
    /// <exception cref="JsonException">The text is malformed or does not fit the class.</exception>
    public static DataAsset Read(byte[] json)
    {
        var asset = (DataAsset)JsonSerializer.Deserialize(json, FindClass(ClassName(json)), Options)!;
        asset.FinishReading();
        return asset;
    }

    /// <summary>
    /// Prepares the reading of these classes, which the first file of each would otherwise pay for on the main thread
    /// (a few milliseconds a class). Any thread; a class that cannot be prepared is left to fail when read.
    /// </summary>
    public static void Prepare(IEnumerable<Type> classes)
    {
        var prepared = classes.ToList();
        foreach (var type in prepared)
            Prepared.TryAdd(type.FullName!, type);

        foreach (var type in prepared)
        {
            try
            {
                JsonSerializer.Deserialize("{}"u8, type, Options);
            }
            catch (Exception failure) when (failure is JsonException or NotSupportedException or MissingMethodException
                or TargetInvocationException or InvalidOperationException)
            {
                // Reading a real file reports it.
            }
        }
    }

    public static byte[] Write(DataAsset asset) => JsonSerializer.SerializeToUtf8Bytes(asset, asset.GetType(), Options);

    // Tables of dated rows run to hundreds of kilobytes, so only the members before the class name are read here; the
    // name comes first in what Write makes.
    private static string ClassName(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json, Lenient);
        if (reader.Read() && reader.TokenType == JsonTokenType.StartObject)
        {
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                bool isClassName = reader.ValueTextEquals(TypeMember);
                reader.Read();
                if (isClassName && reader.TokenType == JsonTokenType.String)
                    return reader.GetString()!;

                reader.Skip();
            }
        }

        throw new JsonException($"A data asset names its class in \"{TypeMember}\".");
    }

    private static Type FindClass(string name) =>
        (World.IfOpen?.Types.Find(name) ?? Prepared.GetValueOrDefault(name)) is { IsAbstract: false } type
        && type.IsSubclassOf(typeof(DataAsset))
            ? type
            : throw new JsonException($"There is no data asset class \"{name}\".");

    private static void UseFields(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;

        info.Properties.Clear();
        info.CreateObject = () => Activator.CreateInstance(info.Type, nonPublic: true)!;
        if (info.Type.IsSubclassOf(typeof(DataAsset)))
        {
            var className = info.CreateJsonPropertyInfo(typeof(string), TypeMember);
            className.Get = asset => asset.GetType().FullName;
            info.Properties.Add(className);
        }

        foreach (var field in StoredFields(info.Type))
        {
            var member = info.CreateJsonPropertyInfo(field.FieldType, StoredName(field));
            member.Get = field.GetValue;
            member.Set = field.SetValue;
            info.Properties.Add(member);
        }
    }

    private static IEnumerable<FieldInfo> StoredFields(Type? type) =>
        type is null || type == typeof(DataAsset)
            ? []
            : StoredFields(type.BaseType)
                .Concat(type.GetFields(OwnFields).Where(field => !field.IsDefined(typeof(NonSerializedAttribute))));

    // The field behind an auto-property is called "<Name>k__BackingField".
    private static string StoredName(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
}
