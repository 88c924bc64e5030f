namespace Game.Core.Scene;

/// <summary>Whether a unit is the root of an engine scene, or a screen that opens over one.</summary>
public enum SceneType
{
    Main = 0,
    Sub = 1,
}
