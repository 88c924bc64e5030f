/*
 * Holds plain mutable data without logic: texts start empty rather than null, numbers at zero and
 * Online at false, so a member that was never filled in cannot be told from one set to that value.
 */
namespace Game.Project.Player;

/// <summary>One player as the server's ranking lists give them.</summary>
public sealed class PlayerRedisData
{
    public int Level { get; set; }

    public string Id { get; set; } = "";

    public int LastOnlineTime { get; set; }

    public int Rank { get; set; }

    public string AccId { get; set; } = "";

    public int Gold { get; set; }

    public string Name { get; set; } = "";

    public bool Online { get; set; }

    public int RoleId { get; set; }

    public string PlayerUid { get; set; } = "";

    public long Score { get; set; }

    public int MjWinCount { get; set; }

    public int MjLoseCount { get; set; }

    public int MjDrawCount { get; set; }

    public int TitleId { get; set; }
}
