using System.Security.Cryptography;

namespace Engine;

/// <summary>One file in a bundle.</summary>
/// <param name="path">The asset path with its extension, such as "gui/atlases/kit.atlas".</param>
public sealed class BundleEntry(string path, byte[] bytes)
{
    public string Path { get; } = path;

    public byte[] Bytes { get; } = bytes;

    /// <summary>Tells this content from any other.</summary>
    public string Digest { get; } = Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>The path without its extension.</summary>
    public string Stem { get; } = System.IO.Path.ChangeExtension(path, null);

    /// <summary>The file name without its extension.</summary>
    public string Name { get; } = System.IO.Path.GetFileNameWithoutExtension(path);

    public AssetFormat? Format { get; } = AssetFormats.Of(path);
}
