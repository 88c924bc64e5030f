using Engine;

namespace Tools.Packing;

/// <summary>What an importer made of a source.</summary>
/// <param name="Path">The path by which the game asks for it, with the extension: "gui/atlases/kit.atlas".</param>
public sealed record PackedAsset(string Path, byte[] Bytes, SourceLocation Source)
{
    /// <summary>It ships with the client instead of being downloaded, and so does all that it refers to.</summary>
    public bool BuiltIn { get; init; }

    /// <summary>The bundle to share with other assets, without the extension; by default it gets its own.</summary>
    public string? Bundle { get; init; }

    /// <summary>The paths, with extensions, of the assets that must be at hand when this one is read.</summary>
    public IReadOnlyCollection<string> References { get; init; } = [];

    /// <summary>Kept, since making one digests the bytes.</summary>
    internal BundleEntry Entry { get; } = new(Path, Bytes);
}
