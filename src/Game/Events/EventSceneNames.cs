/*
 * Extends SceneNameDefine with static properties, so these sub-scene names are reached through the
 * same type as names declared on it directly.
 */
namespace Game.Scene;

/// <summary>The events' sub-scenes.</summary>
public static class EventSceneNames
{
    extension(SceneNameDefine)
    {
        public static string SUB_SCENE_DAILY_REWARD => "dailyReward";
        public static string SUB_SCENE_MISSION => "mission";
        public static string SUB_SCENE_EVENTS => "events";
        public static string SUB_SCENE_ACTIVITIES => "activities";
        public static string SUB_SCENE_VIP_CERTIFICATE => "VipCertificate";
    }
}
