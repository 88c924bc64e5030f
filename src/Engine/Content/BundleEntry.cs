using System.Security.Cryptography;

namespace Engine;

/// <summary>One file in a bundle.</summary>
/// <param name="path">The asset path with its extension, such as "gui/atlases/kit.atlas".</param>
public sealed class BundleEntry(string path, byte[] bytes)
{
    private object? _parsed;

    public string Path { get; } = path;

    public byte[] Bytes { get; } = bytes;

    /// <summary>Tells this content from any other.</summary>
    public string Digest { get; } = Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>The path without its extension.</summary>
    public string Stem { get; } = System.IO.Path.ChangeExtension(path, null);

    /// <summary>The file name without its extension.</summary>
    public string Name { get; } = System.IO.Path.GetFileNameWithoutExtension(path);

    public AssetFormat? Format { get; } = AssetFormats.Of(path);

    /// <summary>
    /// Parses the file ahead, on whatever thread calls this, so that reading it later on the main thread costs the
    /// frame only what needs the world. A file that does not parse is left to fail, with its reason, when it is read.
    /// </summary>
    public void ParseAhead()
    {
        if (Format?.Parse is not { } parse)
            return;

        try
        {
            Volatile.Write(ref _parsed, parse(Bytes));
        }
        catch (Exception)
        {
            Volatile.Write(ref _parsed, null);
        }
    }

    /// <summary>
    /// What <see cref="ParseAhead"/> made, handed over once and then let go; otherwise the bytes parsed now.
    /// </summary>
    public T Parsed<T>(Func<byte[], T> parse) where T : class =>
        Interlocked.Exchange(ref _parsed, null) as T ?? parse(Bytes);
}
