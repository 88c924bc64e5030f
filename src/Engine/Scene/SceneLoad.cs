namespace Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad(string name, int index)
{
    public string Name { get; } = name;

    /// <summary>The scene's place in the build.</summary>
    public int Index { get; } = index;

    /// <summary>True once the old scene is gone and the new one has been created.</summary>
    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1 : 0;
}
