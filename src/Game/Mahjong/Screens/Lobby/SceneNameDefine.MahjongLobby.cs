/*
 * Holds the names of the lobby's table list and race sub-scenes.
 */
namespace Game.Scene;

public static partial class SceneNameDefine
{
    public const string SUB_SCENE_TABLE_LIST = "tableList";
    public const string SUB_SCENE_RACE = "race";
    public const string SUB_SCENE_RACE_LIST = "raceList";
}
