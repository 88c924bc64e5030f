/*
 * Adds the keys to LockKey as static extension properties, so callers write LockKey.DAILY_REWARD
 * as if it were declared there. Each returns a fixed string, and that string is the key itself, so
 * a new one must differ from the rest.
 */
namespace Game.Project.Manager;

/// <summary>The keys under which the calendar, the missions and the event centre lock input.</summary>
public static class EventLockKeys
{
    extension(LockKey)
    {
        public static string DAILY_REWARD => "DailyReward";
        public static string DAILY_REWARD_TWEEN => "DailyRewardTween";
        public static string DAILY_MISSION => "DailyMission";
        public static string DAILY_MISSION_RPC => "dailyMissionRpc";
        public static string EVENT_TWEEN => "EventTween";
        public static string ACTIVITY_TWEEN => "ActivityTween";
        public static string LOBBY_TO_STORE => "LobbyToStore";
        public static string LOBBY_TO_ITEM => "LobbyToItem";
        public static string LOBBY_TO_RACE_LIST => "LobbyToRaceList";
        public static string VIP_CERTIFICATE => "VipCertificate";
    }
}
