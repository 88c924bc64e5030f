/*
 * Adds the rankings' sub-scene name to SceneNameDefine as an extension property.
 */
namespace Game.Scene;

/// <summary>The rankings' sub-scene.</summary>
public static class RankingSceneNames
{
    extension(SceneNameDefine)
    {
        public static string SUB_SCENE_RANKING => "ranking";
    }
}
