namespace Engine;

/// <summary>The assets that a template may refer to.</summary>
public interface IAssetSource
{
    /// <summary>The asset of that type at a path, or null.</summary>
    Asset? Find(string path, Type type);
}
