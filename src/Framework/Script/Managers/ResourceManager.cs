namespace BrimLua.Framework;

/// <summary>Opens the bundles that lie in the scripts' data folder.</summary>
public sealed class ResourceManager : Manager
{
    /// <summary>There is nothing to load in advance, so the action runs at once.</summary>
    public void initialize(Action? func) => func?.Invoke();

    /// <summary>The bundle of a name without extension; null when it is missing or damaged.</summary>
    public Bundle? LoadBundle(string name) =>
        Util.PathInside(Util.DataPath, name.ToLowerInvariant() + AppConst.ExtName) is { } file && File.Exists(file)
            ? BundleFiles.Open(File.ReadAllBytes(file))
            : null;
}
