namespace Game.Project.Data;

/// <summary>A private-chat partner as the server lists them.</summary>
public sealed class JsonChatPlayer(JsonNode? row)
{
    public string uid { get; } = row.Text("uid");

    public string name { get; } = row.Text("name");

    public int role_id { get; } = row.Int("role_id");

    public bool is_read { get; } = row.Bool("is_read");

    public int last_chat_time { get; } = row.Int("last_chat_time");

    /// <summary>The conversation's chat records; only the list sent at login has them.</summary>
    public JsonArray msg_content { get; } = row.List("msg_content");

    public int credit_type { get; } = row.Int("credit_type");

    public int payer_credit { get; } = row.Int("payer_credit");

    public int payee_credit { get; } = row.Int("payee_credit");
}
