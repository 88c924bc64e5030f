namespace Game.Core;

/// <summary>What a requester receives: an asset, a text or bytes. Each view is null for anything else.</summary>
public class AssetData(object? obj, string uri)
{
    /// <summary>The key with which references are counted at the <see cref="AssetsManager"/>.</summary>
    public string Uri { get; set; } = uri;

    public Asset? Asset => obj as Asset;

    public Texture? Texture => obj as Texture;

    public string? Text => obj as string;

    public byte[]? Bytes => obj as byte[];
}
