namespace Game.Project.Data;

/// <summary>A friend whom the player has brought in through the social network.</summary>
public sealed class FriendActivityData
{
    public string accID { get; set; } = "";

    public string nickname { get; set; } = "";

    public string fb_uid { get; set; } = "";

    public string player_uid { get; set; } = "";

    public int roleId { get; set; }

    public long last_login_time { get; set; }

    public int level { get; set; }

    public long money { get; set; }

    public int title { get; set; }

    /// <summary>The missions that the friend has reached, by step.</summary>
    public OrderedDictionary<int, FriendActivityRewardData> missionGettingDataDic { get; } = [];

    /// <summary>The first mission whose reward can be claimed; 0 when there is none.</summary>
    public int CanGetRewardId => missionGettingDataDic.Values.FirstOrDefault(reward => !reward.getted)?.id ?? 0;

    /// <summary>Reads the row, and the friend's rewards for those missions that the store knows.</summary>
    internal static FriendActivityData Read(JsonNode? row, JsonObject rewardsByUid, PlayerFriend store)
    {
        var friend = new FriendActivityData
        {
            accID = row.Text("acc_id"),
            nickname = row.Text("name"),
            fb_uid = row.Text("fb_id"),
            player_uid = row.Text("player_uid"),
            roleId = row.Int("role_id"),
            last_login_time = row.Long("last_online_time"),
            level = row.Int("level"),
            money = row.Long("gold"),
            title = row.Int("title"),
        };
        foreach (var (id, taken) in friend.player_uid.Length > 0 ? rewardsByUid.Object(friend.player_uid) : [])
        {
            if (store.GetMissionDataById(JsonValue.Create(id).ToInt()) is { } mission)
                friend.missionGettingDataDic[mission.step] = new FriendActivityRewardData(mission.id, taken.ToBool());
        }

        return friend;
    }
}
