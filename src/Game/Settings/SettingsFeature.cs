/*
 * Adds the settings' lock key, panel name and scene name to the shared name classes as static
 * extension properties, read as if declared there.
 */
namespace Game.Features;

/// <summary>The settings: music, sounds, voices and notices.</summary>
public static class SettingsMembers
{
    extension(LockKey)
    {
        public static string CONFIG_TWEEN => "ConfigTween";
    }

    extension(PanelNameDefine)
    {
        public static string PANEL_CONFIG => "panel_config";
    }

    extension(SceneNameDefine)
    {
        public static string SUB_SCENE_CONFIG => "config";
    }
}
