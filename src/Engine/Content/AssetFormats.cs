using System.Text;

namespace Engine;

/// <summary>The kinds of file that a bundle can hold.</summary>
public static class AssetFormats
{
    /// <summary>Pixels per design unit of packed art.</summary>
    public const float ArtScale = 2;

    public static readonly AssetFormat Atlas =
        new(".atlas", typeof(Atlas), file => AtlasFile.Read(file.Bytes).ToAtlas(file.Name, file.ReadingAgain()), IsShared: true);

    public static readonly AssetFormat Texture =
        new(".png", typeof(Texture), file => Engine.Texture.FromPng(file.Name, file.Bytes, ArtScale, file.ReadingAgain()),
            IsShared: true);

    public static readonly AssetFormat Audio =
        new(".wav", typeof(AudioClip), file => new AudioClip(file.Name, file.Bytes), IsShared: true);

    // A pack of tables is read for its texts first and for the rest soon after.
    public static readonly AssetFormat Data = new(
        ".asset",
        typeof(DataAsset),
        file => file.Parsed(DataAssetFile.Read),
        Parse: DataAssetFile.Read,
        ParsesBeside: true);

    public static readonly AssetFormat Text =
        new(".json", typeof(TextAsset), file => new TextAsset(Encoding.UTF8.GetString(file.Bytes)));

    public static readonly AssetFormat Template = new(
        ".template",
        typeof(Template),
        file => new Template(file.Parsed(TemplateFile.Read), AssetLibrary.Current),
        Parse: TemplateFile.Read,
        Prepare: file => Engine.Template.Prepare((TemplateFile)file));

    public static readonly AssetFormat Mesh =
        new(".mesh", typeof(Mesh), file => MeshFile.Read(file.Bytes), IsShared: true);

    private static readonly AssetFormat[] All = [Template, Atlas, Texture, Audio, Data, Text, Mesh];

    /// <summary>The format that holds assets of a kind; null when there is none.</summary>
    public static AssetFormat? Of(Type kind) => Array.Find(All, format => format.Kind.IsAssignableFrom(kind));

    /// <summary>The format of a file, by its extension; null for an unknown one.</summary>
    public static AssetFormat? Of(string path) =>
        Array.Find(All, format => path.EndsWith(format.Extension, StringComparison.Ordinal));
}
