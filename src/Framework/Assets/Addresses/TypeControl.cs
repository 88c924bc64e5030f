namespace Game.Core;

/// <summary>The extension that each kind of asset has in the asset tree.</summary>
public static class TypeControl
{
    private static readonly Dictionary<Type, string> Extensions = new()
    {
        [typeof(Template)] = FileExtension.template,
        [typeof(Atlas)] = FileExtension.atlas,
        [typeof(Texture)] = FileExtension.png,
        [typeof(DataAsset)] = FileExtension.asset,
        [typeof(TextAsset)] = FileExtension.json,
        [typeof(AudioClip)] = FileExtension.wav,
        [typeof(Mesh)] = FileExtension.mesh,
        [typeof(string)] = FileExtension.txt,
    };

    /// <summary>The extension of exactly that kind; null for any other, a derived one too.</summary>
    public static string? TypeToFileExt(Type? type) => type is null ? null : Extensions.GetValueOrDefault(type);
}
