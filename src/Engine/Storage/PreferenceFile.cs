using System.Buffers;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The preferences' file: an object of entries by key, each an object with the value under "text", "int" or "float"
/// (a float that is no number as "NaN", "Infinity" or "-Infinity"), indented, as the serializer wrote it before. It is
/// read and written with the plain JSON reader and writer, compiled ahead: the serializer, read before the first frame
/// for the file, compiled 145-180 of its methods for it, 30-40 ms of a thread that the client's making waited for.
/// </summary>
internal static class PreferenceFile
{
    private const string TextMember = "text";
    private const string IntMember = "int";
    private const string FloatMember = "float";

    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    /// <summary>The values by key; a value is a string, an int, a float or, for an entry that holds none, null.</summary>
    /// <exception cref="JsonException">The file is malformed, or a value is not of its member's kind.</exception>
    public static Dictionary<string, object?> Read(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json);
        var values = new Dictionary<string, object?>();
        Expect(reader.Read() && reader.TokenType == JsonTokenType.StartObject);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = reader.GetString()!;
            Expect(reader.Read());
            values[key] = reader.TokenType == JsonTokenType.Null ? null : ReadEntry(ref reader);
        }

        Expect(reader.TokenType == JsonTokenType.EndObject);
        Expect(!reader.Read());
        return values;
    }

    /// <summary>The file of these values: strings, ints and floats, and an empty entry for a value of another kind.</summary>
    public static byte[] Write(IEnumerable<KeyValuePair<string, object>> values)
    {
        var written = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(written, Indented))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WriteStartObject(key);
                switch (value)
                {
                    case string text:
                        writer.WriteString(TextMember, text);
                        break;
                    case int number:
                        writer.WriteNumber(IntMember, number);
                        break;
                    case float number when float.IsFinite(number):
                        writer.WriteNumber(FloatMember, number);
                        break;
                    case float number:
                        writer.WriteString(FloatMember, NamedLiteral(number));
                        break;
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        return written.WrittenSpan.ToArray();
    }

    // The members' names in any case, as the serializer read them; an unknown member is passed over, and of two
    // members of one name the later counts. Of two kinds in one entry the text wins, then the int.
    private static object? ReadEntry(ref Utf8JsonReader reader)
    {
        Expect(reader.TokenType == JsonTokenType.StartObject);
        (string? text, int? integer, float? real) = (null, null, null);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string member = reader.GetString()!;
            Expect(reader.Read());
            if (member.Equals(TextMember, StringComparison.OrdinalIgnoreCase))
                text = reader.TokenType == JsonTokenType.Null ? null : Text(ref reader);
            else if (member.Equals(IntMember, StringComparison.OrdinalIgnoreCase))
                integer = reader.TokenType == JsonTokenType.Null ? null : Int(ref reader);
            else if (member.Equals(FloatMember, StringComparison.OrdinalIgnoreCase))
                real = reader.TokenType == JsonTokenType.Null ? null : Float(ref reader);
            else
                reader.Skip();
        }

        Expect(reader.TokenType == JsonTokenType.EndObject);
        return text ?? integer ?? (object?)real;
    }

    private static string Text(ref Utf8JsonReader reader)
    {
        Expect(reader.TokenType == JsonTokenType.String);
        return reader.GetString()!;
    }

    private static int Int(ref Utf8JsonReader reader)
    {
        Expect(reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int number));
        return reader.GetInt32();
    }

    private static float Float(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            return reader.GetString() switch
            {
                "NaN" => float.NaN,
                "Infinity" => float.PositiveInfinity,
                "-Infinity" => float.NegativeInfinity,
                _ => throw new JsonException("A float is a number, \"NaN\", \"Infinity\" or \"-Infinity\"."),
            };
        }

        Expect(reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out _));
        return reader.GetSingle();
    }

    private static string NamedLiteral(float number) =>
        float.IsNaN(number) ? "NaN" : number > 0 ? "Infinity" : "-Infinity";

    private static void Expect(bool isSound)
    {
        if (!isSound)
            throw new JsonException("The preferences are not an object of entries.");
    }
}
