/*
 * Maps each lobby scene to the button names of its title bar. SceneType lists the same four scenes
 * that are keys of BTN_PLATFORM_DEFINE, so a new lobby belongs in both.
 */
namespace Game.Project.Definition;

/// <summary>The lobbies, and the features that the title bar may offer in each.</summary>
public static class ButtonPlatformDefine
{
    public static readonly string[] SceneType =
    [
        SceneNameDefine.MAIN_SCENE_PLATFORM_LOBBY,
        SceneNameDefine.MAIN_SCENE_LOBBY,
        SceneNameDefine.MAIN_SCENE_SLOT1_LOBBY,
        SceneNameDefine.MAIN_SCENE_SLOT2_LOBBY,
    ];

    /// <summary>
    /// Indexing with a scene that is no lobby throws, so test the key first.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> BTN_PLATFORM_DEFINE = new Dictionary<string, string[]>
    {
        [SceneNameDefine.MAIN_SCENE_PLATFORM_LOBBY] = ButtonNameDefine.PLATFORM_TITLE_BTN,
        [SceneNameDefine.MAIN_SCENE_LOBBY] = ButtonNameDefine.MJ_TITLE_BTN,
        [SceneNameDefine.MAIN_SCENE_SLOT1_LOBBY] = ButtonNameDefine.SLOT1_TITLE_BTN,
        [SceneNameDefine.MAIN_SCENE_SLOT2_LOBBY] = ButtonNameDefine.SLOT2_TITLE_BTN,
    };
}
