using System.Diagnostics.CodeAnalysis;

namespace Game.Conf;

/// <summary>Where the client learns its setup: from the setup service, or from the defaults.</summary>
public sealed class ConfigSetup : DataAsset
{
    /// <summary>Ask the setup service instead of using <see cref="Default"/>.</summary>
    public bool Askable { get; set; }

    /// <summary>The setup service's addresses, tried in order. The launcher may name another.</summary>
    [AllowNull]
    public string[] AskUris
    {
        get => Device.Find<IApplication>()?.AskAddress is { } chosen ? [chosen] : field ?? [];
        set;
    }

    public DefaultSetup Default { get; init; } = new();

    /// <summary>What the last setup check found.</summary>
    [field: NonSerialized]
    public RuntimeSetup Runtime { get; } = new();
}
