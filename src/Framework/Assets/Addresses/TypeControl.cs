namespace Game.Core;

/// <summary>The extension that each kind of asset has in the asset tree.</summary>
public static class TypeControl
{
    /// <summary>An animation clip: a motion that a figure's controller can play in place of its own.</summary>
    public static readonly Type AnimatorClip = typeof(ClipAsset);

    /// <summary>An animation controller: a figure's states and their motions.</summary>
    public static readonly Type AnimatorController = typeof(ClipSet);

    private static readonly Dictionary<Type, string> Extensions = new()
    {
        [typeof(Template)] = FileExtension.template,
        [typeof(Atlas)] = FileExtension.atlas,
        [typeof(Texture)] = FileExtension.png,
        [typeof(DataAsset)] = FileExtension.asset,
        [typeof(TextAsset)] = FileExtension.json,
        [typeof(AudioClip)] = FileExtension.wav,
        [typeof(Mesh)] = FileExtension.mesh,
        [typeof(ClipAsset)] = FileExtension.asset,
        [typeof(ClipSet)] = FileExtension.asset,
        [typeof(string)] = FileExtension.txt,
    };

    /// <summary>The extension of exactly that kind; null for any other, a derived one too.</summary>
    public static string? TypeToFileExt(Type? type) => type is null ? null : Extensions.GetValueOrDefault(type);
}
