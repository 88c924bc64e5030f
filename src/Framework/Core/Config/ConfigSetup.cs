using System.Diagnostics.CodeAnalysis;

namespace Game.Conf;

/// <summary>Where the client learns its setup: from the setup service, or from the defaults.</summary>
public sealed class ConfigSetup : DataAsset
{
    /// <summary>Ask the setup service instead of using <see cref="Default"/>.</summary>
    public bool Askable { get; set; }

    /// <summary>
    /// The setup service's addresses, tried in order. The launcher may name another; when it cannot be had there are
    /// none, and <see cref="AskFailure"/> says why.
    /// </summary>
    [AllowNull]
    public string[] AskUris
    {
        get
        {
            try
            {
                return Device.Find<IApplication>()?.AskAddress is { } chosen ? [chosen] : field ?? [];
            }
            catch (IOException)
            {
                return [];
            }
        }

        set;
    }

    /// <summary>
    /// Why the address that the launcher names cannot be had, such as its own server's failure to start; else null.
    /// </summary>
    public IOException? AskFailure
    {
        get
        {
            try
            {
                _ = Device.Find<IApplication>()?.AskAddress;
                return null;
            }
            catch (IOException failure)
            {
                return failure;
            }
        }
    }

    public DefaultSetup Default { get; init; } = new();

    /// <summary>What the last setup check found.</summary>
    [field: NonSerialized]
    public RuntimeSetup Runtime { get; } = new();
}
