using Engine;

namespace Tools;

/// <summary>The folders of the working copy that the tools were built in.</summary>
public static class Checkout
{
    public static string ArtifactsFolder { get; } = Path.GetDirectoryName(PackedContent.Locate().Folder)!;

    public static string Root { get; } = Path.GetDirectoryName(ArtifactsFolder)!;

    public static string ContentFolder { get; } = Path.Combine(Root, "content");

    public static string PackCacheFolder { get; } = Path.Combine(ArtifactsFolder, "pack-cache");
}
