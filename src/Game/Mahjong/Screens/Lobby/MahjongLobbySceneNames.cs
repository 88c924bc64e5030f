/*
 * Adds the names of the table list and of the two race sub-scenes to SceneNameDefine as static
 * extension properties.
 */
namespace Game.Scene;

/// <summary>The mahjong lobby's sub-scenes.</summary>
public static class MahjongLobbySceneNames
{
    extension(SceneNameDefine)
    {
        public static string SUB_SCENE_TABLE_LIST => "tableList";
        public static string SUB_SCENE_RACE => "race";
        public static string SUB_SCENE_RACE_LIST => "raceList";
    }
}
