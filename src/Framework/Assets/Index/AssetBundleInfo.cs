namespace Game.Core;

/// <summary>What the index knows of one bundle.</summary>
public sealed class AssetBundleInfo(int version, uint checksum, int size = 0)
{
    private readonly int _version = version;
    private readonly uint _checksum = checksum;
    private readonly int _fileSize = size;

    public AssetBundleInfo()
        : this(0, 0)
    {
    }

    /// <summary>Names the bundle's content in the cache and in the query of its download.</summary>
    public int Version => _version;

    public uint Checksum => _checksum;

    public int FileSize => _fileSize;
}
