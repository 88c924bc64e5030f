namespace Game.Core.Scene;

/// <summary>The events of <see cref="SceneManager"/>.</summary>
public static class SceneManagerEventType
{
    /// <summary>A switch has ended, and the new scene's switched hook has run.</summary>
    public const int ON_SCENE_SWITCHED = 17;
}
