namespace House.Social;

/// <summary>Builds the records in which everything on the chat channels travels.</summary>
public static class ChatRecord
{
    public const string TypeKey = "1";
    public const string NameKey = "3";
    public const string IsAddressedKey = "4";
    public const string BodyKey = "10";
    public const string SubTypeKey = "21";
    public const string TimeKey = "23";
    public const string CreditKey = "24";
    public const string UidKey = "25";
    public const string TitleKey = "26";

    private const string KindKey = "11";
    private const string ContentKey = "12";
    private const string ArgumentsKey = "13";
    private const int TextIdKind = 1;
    private const int LiteralKind = 2;

    /// <summary>A record whose text is shown as it is.</summary>
    public static JsonObject Literal(ChatChannel channel, DateTimeOffset time, string text) =>
        Of(channel, time, new JsonObject { [KindKey] = LiteralKind, [ContentKey] = text });

    /// <summary>A record that names one of the client's texts, and fills its placeholders.</summary>
    public static JsonObject Worded(ChatChannel channel, DateTimeOffset time, int textId, params string[] arguments) =>
        Of(channel, time, new JsonObject
        {
            [KindKey] = TextIdKind,
            [ContentKey] = textId,
            [ArgumentsKey] = new JsonArray([.. arguments.Select(argument => (JsonNode)argument)]),
        });

    /// <summary>The message that delivers a record.</summary>
    public static Rpc Push(JsonObject record) => ClientCalls.RecvChat(new JsonArray(record).ToJsonString());

    private static JsonObject Of(ChatChannel channel, DateTimeOffset time, JsonObject body) =>
        new() { [TypeKey] = (int)channel, [TimeKey] = time.ToUnixTimeSeconds(), [BodyKey] = body };
}
