namespace BrimLua.Framework;

/// <summary>The description of a pool of nodes.</summary>
public sealed class PoolInfo
{
    public string poolName { get; set; } = "";

    public Template? template { get; set; }

    public int poolSize { get; set; }

    public bool fixedSize { get; set; }
}
