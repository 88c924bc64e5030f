/*
 * Holds the names by which main scenes are loaded and compared, so each value must match its
 * engine scene exactly.
 */
namespace Game.Scene;

/// <summary>The names of main scenes and sub-scenes. A feature names its own sub-scenes with an extension block.</summary>
public static class SceneNameDefine
{
    public const string MAIN_SCENE_INIT = "init";
    /// <summary>
    /// SceneManager accepts a switch to this name even while another is loading.
    /// </summary>
    public const string MAIN_SCENE_PRELOGIN = "prelogin";
    public const string MAIN_SCENE_LOGIN = "login";
    public const string MAIN_SCENE_PLATFORM_LOBBY = "platformlobby";
    public const string MAIN_SCENE_LOBBY = "lobby";
    public const string MAIN_SCENE_PLAY = "play";
    public const string MAIN_SCENE_SLOT1_LOBBY = "slot1lobby";
    public const string MAIN_SCENE_SLOT1_PLAY = "slot1play";
    public const string MAIN_SCENE_SLOT2_LOBBY = "slot2lobby";
    public const string MAIN_SCENE_SLOT2_PLAY = "slot2play";
    public const string MAIN_SCENE_DERBY_BET = "derbybet";
    public const string MAIN_SCENE_DERBY_PLAY = "derbyplay";
    public const string MAIN_SCENE_PHOTO = "photo";
    /// <summary>
    /// In the scene of this name, changing the sub-scene first closes the one the scripts opened.
    /// </summary>
    public const string MAIN_SCENE_LUA_GAME_PLAY = "LuaGamePlay";
}
