namespace Game.Project.Data;

/// <summary>A step of the invite activity, whose reward is due for each invited friend who reaches it.</summary>
public sealed class FriendActivityMissionData
{
    public int id { get; set; }

    public int step { get; set; }

    public uint rewardid { get; set; }

    public uint rewardnum { get; set; }

    public string title { get; set; } = "";

    public string describe { get; set; } = "";

    internal static FriendActivityMissionData Read(JsonNode? row) => new()
    {
        id = row.Int("id"),
        step = row.Int("step"),
        rewardid = row.UInt("item_id"),
        rewardnum = row.UInt("item_amount"),
        title = row.Text("name"),
        describe = row.Text("description"),
    };
}
