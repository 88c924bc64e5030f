namespace Game.Project.Player;

/// <summary>The player's companions: those owned, the current one with its outfit, and the stamps held.</summary>
public sealed class RoleData : IPlayerCompanion
{
    /// <summary>An outfit's id is its role's id times this, plus the outfit's number.</summary>
    public const int OutfitIdFactor = 100;

    /// <summary>How many outfits a companion has.</summary>
    public const int OutfitCount = 8;

    private List<string>? _clothesNewList;

    public EventDispatcher<RoleEvent> Event { get; } = new();

    /// <summary>The current companion's role; 0 until the server tells.</summary>
    public int CharNo { get; set; }

    /// <summary>The number, 1 to 8, of the current companion's outfit; 0 until the server tells.</summary>
    public int ClothNo { get; set; }

    /// <summary>1 once the reward for downloading all companions' pictures has been claimed.</summary>
    public int GetDownloadReward { get; set; }

    /// <summary>The owned roles, by ascending id.</summary>
    public List<RoleListDatas> RoleLists { get; } = [];

    public Dictionary<int, RoleStampData> RoleStampDic { get; } = [];

    /// <summary>
    /// The ids of outfits not looked at yet, and the id of outfit 0 for each role that has one. Whoever changes the
    /// list calls <see cref="SaveClothesNewList"/>.
    /// </summary>
    public List<string> ClothesNewList => _clothesNewList ??= ReadClothesNewList();

    public void SaveClothesNewList() =>
        ClientPrefs.ShowPhotoClothesNew = Json.Write(new JsonArray([.. ClothesNewList.Select(id => (JsonNode)id)]));

    /// <summary>The entry of <see cref="ClothesNewList"/> that says a role has an outfit not looked at yet.</summary>
    public static string NewMarkOf(int roleId) => $"{roleId * OutfitIdFactor}";

    public bool IsStampExist(int roleId) => RoleStampDic.ContainsKey(roleId);

    public int GetStampAmount(int roleId) => RoleStampDic.GetValueOrDefault(roleId)?.StampCount ?? 0;

    public void AddStamp(int roleId, int stampCount)
    {
        RoleStampDic.TryAdd(roleId, new RoleStampData());
        RoleStampDic[roleId].StampCount += stampCount;
    }

    public bool IsDownloadAllRemindShow() => GetDownloadReward == 0;

    /// <summary>Takes over the server's stamp records, all or none; roles that it leaves out keep theirs.</summary>
    internal void ReplaceStamps(JsonObject recordsByRole)
    {
        var records = recordsByRole.Select(entry => (int.Parse(entry.Key), RoleStampData.Read(entry.Value))).ToList();
        foreach (var (roleId, record) in records)
            RoleStampDic[roleId] = record;
    }

    private static List<string> ReadClothesNewList() =>
        [.. Json.ParseArray(ClientPrefs.ShowPhotoClothesNew).Select(id => id.ToText()).OfType<string>()];
}
