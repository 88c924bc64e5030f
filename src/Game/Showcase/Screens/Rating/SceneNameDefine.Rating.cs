/*
 * Adds the rating sub-scene's name to SceneNameDefine as a constant.
 */
namespace Game.Scene;

public static partial class SceneNameDefine
{
    public const string SUB_SCENE_EVALUATION = "evaluation";
}
