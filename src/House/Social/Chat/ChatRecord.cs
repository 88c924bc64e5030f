namespace House.Social;

/// <summary>Builds the records in which everything on the chat channels travels.</summary>
public static partial class ChatRecord
{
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
