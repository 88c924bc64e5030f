namespace Game.Project.Player;

// The invite activity: rewards for friends who were brought in through the social network.
public sealed partial class PlayerFriend
{
    private readonly Dictionary<int, FriendActivityMissionData> _missionIdToDataDic = [];
    private readonly Dictionary<int, FriendActivityMissionData> _missionStepToDataDic = [];

    /// <summary>Whether the ids of the player's social-network friends have gone to the server.</summary>
    public bool CheckedFacebookFriend { get; set; }

    public int MaxFriendActivityNum { get; set; }

    public long FriendActivityStartTime { get; set; }

    public long FriendActivityEndTime { get; set; }

    public OrderedDictionary<string, FriendActivityData> GetFriendActivityDataDic { get; } = [];

    public List<FriendActivityData> GetFriendActivityDataList => [.. GetFriendActivityDataDic.Values];

    public void ClearFriendActivityData() => GetFriendActivityDataDic.Clear();

    public void ClearMissionData()
    {
        _missionIdToDataDic.Clear();
        _missionStepToDataDic.Clear();
    }

    public void SetMissionData(FriendActivityMissionData mission)
    {
        _missionIdToDataDic[mission.id] = mission;
        _missionStepToDataDic[mission.step] = mission;
    }

    public FriendActivityMissionData? GetMissionDataById(int id) => _missionIdToDataDic.GetValueOrDefault(id);

    public FriendActivityMissionData? GetMissionDataByStep(int order) => _missionStepToDataDic.GetValueOrDefault(order);
}
