namespace Game.Project.Data;

/// <summary>Walks the server's arrays of chat records. A bad record is logged, and the rest are still read.</summary>
internal static class ChatRecords
{
    public static bool TryParse(string message, string text, out JsonArray records)
    {
        var isRead = ServerReply.TryRead(message, () => Json.ParseArray(text), out var parsed);
        records = parsed ?? [];
        return isRead;
    }

    /// <param name="take">Gets the chat type and the record, and tells whether it expected that type.</param>
    public static void ForEach(JsonArray records, Func<int, JsonObject, bool> take)
    {
        foreach (var record in records)
            ServerReply.TryRead("A chat record", () => Offer(record.ToObject(), take), out _);
    }

    /// <summary>The lines of a stored history, which holds one chat type only.</summary>
    public static List<ChatData> LinesOfType(int expected, JsonArray records)
    {
        List<ChatData> lines = [];
        ForEach(records, (type, record) =>
        {
            if (type == expected)
                lines.Add(new ChatData(record));

            return type == expected;
        });
        return lines;
    }

    private static bool Offer(JsonObject record, Func<int, JsonObject, bool> take)
    {
        if (!record.Has(AbstractChatData.PATTERN_CHAT_TYPE))
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "cannot find chat type");
            return false;
        }

        var type = record.Int(AbstractChatData.PATTERN_CHAT_TYPE);
        var isTaken = take(type, record);
        if (!isTaken)
            Log.Warn("excepted type, type {0}", type);

        return isTaken;
    }
}
