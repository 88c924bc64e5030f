namespace Game.Project.Data;

/// <summary>Somebody with whom the player has a private conversation.</summary>
public sealed class ChatPlayerInfo(JsonChatPlayer player, int cdTime)
{
    public string Uid { get; set; } = player.uid;

    public int RoleId { get; set; } = player.role_id;

    public string NickName { get; set; } = player.name;

    /// <summary>False while the conversation holds lines that the player has not opened.</summary>
    public bool IsRead { get; set; } = player.is_read;

    public int LastChatTime { get; set; } = player.last_chat_time;

    /// <summary>The epoch second before which no line may be sent to this partner.</summary>
    public int CDTime { get; set; } = cdTime;

    public Credit Credit { get; set; } = Credit.Of(player.credit_type, player.payer_credit, player.payee_credit);
}
