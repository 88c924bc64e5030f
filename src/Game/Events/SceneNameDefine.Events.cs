/*
 * Adds two sub-scene names to the constants of SceneNameDefine.
 */
namespace Game.Scene;

public static partial class SceneNameDefine
{
    public const string SUB_SCENE_DAILY_REWARD = "dailyReward";
    public const string SUB_SCENE_MISSION = "mission";
}
