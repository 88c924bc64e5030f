namespace Game.Project.Data;

/// <summary>One player on a race's leaderboard.</summary>
public sealed class LeaderboardRowData(
    string uid, string name, string accountId, uint rank, uint score, uint roleId, uint titleId)
{
    public string Uid { get; set; } = uid;

    public string Name { get; set; } = name;

    public string AccountId { get; set; } = accountId;

    public uint Rank { get; set; } = rank;

    public uint Score { get; set; } = score;

    /// <summary>0 for none, and for one that has expired.</summary>
    public uint TitleId { get; set; } = titleId;

    /// <summary>The player's own row follows their current companion.</summary>
    public uint RoleId => AccountId == PlayerData.Instance.Account.Acc ? (uint)PlayerData.Instance.Role.CharNo : roleId;
}
