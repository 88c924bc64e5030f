namespace Game.Project.Data;

/// <summary>A row of the friend list, which also holds the player's own.</summary>
public sealed class FriendListData
{
    public string accID { get; set; } = "";

    public string nickName { get; set; } = "";

    public string uid { get; set; } = "";

    public int level { get; set; }

    public long ownMoney { get; set; }

    public long lastLoginTimestamp { get; set; }

    public int title_no { get; set; }

    public bool isMe { get; set; }

    /// <summary>The companion's role.</summary>
    public int charNo { get; set; }

    public bool online { get; set; }

    /// <summary>The player's own row takes level and gold from the client, whose figures are fresher.</summary>
    internal static FriendListData Read(JsonNode? row, string ownUid)
    {
        var info = PlayerData.Instance.Info;
        var isMe = row.Text("player_uid") == ownUid;
        return new FriendListData
        {
            accID = row.Text("acc_id"),
            nickName = row.Text("name"),
            uid = row.Text("player_uid"),
            level = isMe ? (int)info.Level : row.Int("level"),
            ownMoney = isMe ? (long)info.Gold : row.Long("gold"),
            lastLoginTimestamp = row.Long("last_online_time"),
            title_no = row.Int("title"),
            isMe = isMe,
            charNo = row.Int("role_id"),
            online = row.Bool("online"),
        };
    }
}
