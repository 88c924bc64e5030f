using Wire;

namespace Game.Conf;

/// <summary>The client's version and its general limits.</summary>
public sealed class ConfigGeneral : DataAsset
{
    public int TargetFrameRate { get; init; }

    /// <summary>The limit of the bundle cache, in MiB.</summary>
    public int MaximumAvailableDiskSpace { get; init; }

    /// <summary>Country, app type and version code, joined by dots.</summary>
    public string bundleVersion { get; set; } = "";

    /// <summary>The customer-service number that is given when the game's data cannot be loaded.</summary>
    public string SupportPhone { get; init; } = "";

    /// <summary>Where the game is rated. Each of the three links is an address, or a path on the web API's host.</summary>
    public string AndroidStoreLink { get; init; } = "";

    public string IosStoreLink { get; init; } = "";

    public string FanPageLink { get; init; } = "";

    /// <summary>The pass phrase with which the packer enciphers the scripts, and the client deciphers them.</summary>
    public string LuaCipherCode { get; init; } = "";

    /// <summary>What the scripts may hold, in MiB; an allocation past it fails as a script error.</summary>
    public int LuaMemoryLimit { get; init; } = LuaState.DefaultMemoryLimit >> 20;

    /// <summary>The frame checksum constants and cipher keys, which must be the game server's.</summary>
    public WireSettings WireSettings { get; init; } = WireSettings.Default;
}
