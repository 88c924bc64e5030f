namespace Game.Project.Player;

/// <summary>The events of <see cref="Race"/>. An unreadable reply raises its event too, since a screen waits for it.</summary>
public static class RaceEventType
{
    public const int ReplyRaceList = 1;
    public const int ReplyRaceInfo = 2;
    public const int ReplyRaceRecord = 3;
    public const int ReplyLeaderBoardList = 4;
}
