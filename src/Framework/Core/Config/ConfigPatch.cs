namespace Game.Conf;

/// <summary>The known patch servers, and the one in use, which the setup check decides.</summary>
public sealed class ConfigPatch : DataAsset
{
    public string PatchRoot { get; set; } = "";

    /// <summary>The root followed by this build's bundle folder.</summary>
    public string PatchBundlePath { get; set; } = "";

    private PatchServer[] PatchServers { get; init; } = [];

    public PatchServer? this[string? name] => Array.Find(PatchServers, server => server.Name == name);
}
