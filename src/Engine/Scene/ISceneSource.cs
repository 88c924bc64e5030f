namespace Engine;

/// <summary>Where scenes come from. A world that is given none uses <see cref="BuiltInScenes"/>.</summary>
public interface ISceneSource
{
    /// <summary>The scene's place in the build, or -1 when there is no such scene.</summary>
    int IndexOf(string name);

    /// <summary>Makes the scene's nodes.</summary>
    void Create(string name);
}
