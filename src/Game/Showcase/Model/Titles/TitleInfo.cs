namespace Game.Project.Player;

/// <summary>The titles that the player holds, of which at most one is worn. The id 0 stands for no title.</summary>
public sealed partial class TitleInfo
{
    /// <summary>When each owned title expires, in epoch seconds of the server's clock.</summary>
    public Dictionary<int, int> PlayerTitleList { get; set; } = [];

    /// <summary>The titles won since the player last saw the new-title popup.</summary>
    public List<int> PlayerNewTitles { get; set; } = [];

    /// <summary>The worn title as last reported; <see cref="GetInUseTitleId"/> also minds its expiry.</summary>
    public int InUseTitleId { get; set; }

    /// <summary>Not 0 once the new-title popup has been shown today.</summary>
    public int IsShowToday { get; set; }

    /// <summary>Set by the scripts while the new-title popup waits for its turn.</summary>
    public bool IsInQueue { get; set; }

    /// <summary>Tells the scripts to refresh the title reminder.</summary>
    public bool UpdateTitle { get; set; } = true;

    private static TitleDesignTable? Table => DesignTableManager.Instance.GetDesignTable<TitleDesignTable>();

    /// <summary>The title to show beside the player's name.</summary>
    public int GetInUseTitleId() =>
        PlayerTitleList.TryGetValue(InUseTitleId, out int expiry) && expiry >= GameTime.instance.GetAdjustTime()
            ? InUseTitleId
            : 0;

    /// <summary>A new list of all titles, the owned ones first.</summary>
    public List<TitleDesignData> GetTitleDesignDataList() =>
        [.. (Table?.Rows ?? []).OrderByDescending(row => PlayerTitleList.ContainsKey(row.id)).ThenBy(row => row.id)];

    /// <param name="cmd">A request of <see cref="TitleProtocol"/>.</param>
    public void SendTitleRpc(uint cmd, uint titleId) => RpcSender.TitleSystemRequest(cmd, titleId);

    public void SendUpdateTitleStateRpc(uint type) => ServerRpc.UpdateTitleState(type);

    /// <summary>Takes over the server's title list; a malformed one throws and changes nothing.</summary>
    internal void ReadList(JsonObject json)
    {
        int inUse = json.Int(InUseKey);
        int shownToday = json.Int(ShownTodayKey);
        var owned = json.Object(OwnedKey).ToDictionary(title => int.Parse(title.Key), title => title.Value.ToInt());
        PlayerNewTitles = [.. json.Object(NewTitlesKey).Select(title => int.Parse(title.Key))];
        PlayerTitleList = owned;
        InUseTitleId = inUse;
        IsShowToday = shownToday;
    }
}
