namespace Game.Core.Scene;

/// <summary>The events of <see cref="SceneGlobal"/>.</summary>
public static class SceneGlobalEventType
{
    /// <summary>The system panels were closed; the value is the one that was kept, if any.</summary>
    public const int CLOSE_ALL_SYSTEM_PANEL_EXCEPT_SPRCIFIC_PANEL = 1;

    /// <summary>The listeners are to close their sub-scenes; the value is the one to keep, if any.</summary>
    public const int CLOSE_ALL_SUB_SCENE_EXCEPT_SPRCIFIC_SUB_SCENE = 2;

    /// <summary>Every system panel is present.</summary>
    public const int CHECK_SCENEOBJECT_WHEN_START = 3;

    /// <summary>The clean-up for a return to prelogin has ended.</summary>
    public const int ON_PRELOGIN_DO = 4;

    /// <summary>The value is the sub-scene's name.</summary>
    public const int ON_SUB_SCENE_IS_DONE = 5;

    /// <summary>The player has entered a game that needs its bundles.</summary>
    public const int ON_DOWNLOAD_AB = 6;
}
