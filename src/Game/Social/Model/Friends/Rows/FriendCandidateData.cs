namespace Game.Project.Data;

/// <summary>What is told of a player who is not yet a friend.</summary>
public abstract class FriendCandidateData
{
    public string nickname { get; set; } = "";

    public string player_uid { get; set; } = "";

    public string fb_uid { get; set; } = "";

    public string acc_id { get; set; } = "";

    public int level { get; set; }

    public int role_id { get; set; }

    /// <summary>Never set: rows always show the companion.</summary>
    public bool use_fb_icon { get; set; }

    internal static T Read<T>(JsonNode? row)
        where T : FriendCandidateData, new() => new()
        {
            nickname = row.Text("name"),
            player_uid = row.Text("player_uid"),
            fb_uid = row.Text("fb_id"),
            acc_id = row.Text("acc_id"),
            level = row.Int("level"),
            role_id = row.Int("role_id"),
        };
}
