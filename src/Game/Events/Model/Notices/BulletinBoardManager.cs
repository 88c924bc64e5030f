namespace Game.Project.Manager;

/// <summary>The pages of bulletins that the server has sent.</summary>
public sealed class BulletinBoardManager : SingletonBase<BulletinBoardManager>
{
    private readonly Dictionary<uint, List<BulletinBoardData>> _dict = [];

    public uint TotalPages { get; set; }

    /// <summary>Kept for a viewer; a reply does not change it.</summary>
    public uint NowPage { get; set; }

    public void SetPageData(uint page, List<BulletinBoardData> list) => _dict[page] = list;

    public List<BulletinBoardData> GetPageData(uint page) => _dict.GetValueOrDefault(page) ?? [];

    public bool IsPageDataExist(uint page) => _dict.ContainsKey(page);

    public void Clear() => _dict.Clear();
}
