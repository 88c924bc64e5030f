namespace BrimLua;

/// <summary>Bundles that the script layer holds as plain bytes.</summary>
internal static class BundleFiles
{
    /// <summary>Opens a bundle; null when the bytes are none.</summary>
    public static Bundle? Open(byte[] bytes) =>
        BundleFile.Read(bytes) is { } entries ? AssetLibrary.Current.Open(entries) : null;
}
