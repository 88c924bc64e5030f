/*
 * Offers the rating sub-scene's name on SceneNameDefine as an extension property.
 */
namespace Game.Scene;

/// <summary>The rating's sub-scene.</summary>
public static class RatingSceneNames
{
    extension(SceneNameDefine)
    {
        public static string SUB_SCENE_EVALUATION => "evaluation";
    }
}
