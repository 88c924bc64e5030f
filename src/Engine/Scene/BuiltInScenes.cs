namespace Engine;

/// <summary>The scenes that ship with the client: the built-in templates under "scenes/".</summary>
public sealed class BuiltInScenes : ISceneSource
{
    private const string Folder = "scenes/";

    public int IndexOf(string name) => AssetLibrary.Current.BuiltInPaths
        .Where(path => path.StartsWith(Folder, StringComparison.Ordinal))
        .Order(StringComparer.Ordinal)
        .ToList()
        .IndexOf(Folder + name + AssetFormats.Template.Extension);

    public void Create(string name) =>
        AssetLibrary.Current.LoadBuiltIn<Template>(LayoutOf(name))!.Instantiate(parent: null, name: null);

    /// <summary>The path of a scene's layout among the built-in resources, without its extension.</summary>
    public static string LayoutOf(string name) => Folder + name;
}
