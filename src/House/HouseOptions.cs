using System.Net;

namespace House;

/// <summary>How a house is run.</summary>
public sealed record HouseOptions
{
    public const int DefaultWebPort = 18470;

    /// <summary>Where the database lives; made when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The packed content, served under <c>/patch/</c>. Without it every patch file is missing.</summary>
    public string? PatchFolder { get; init; }

    /// <summary>The design tables to play by, in place of those in <see cref="PatchFolder"/>.</summary>
    public DesignTables? Tables { get; init; }

    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>The port of the web API and the patch files; 0 takes a free one.</summary>
    public int WebPort { get; init; } = DefaultWebPort;

    /// <summary>The port of the game server; 0 takes a free one.</summary>
    public int GamePort { get; init; } = DefaultWebPort + 1;

    /// <summary>Moves to free ports instead of failing when the wanted ones are in use.</summary>
    public bool UseFreePortsIfTaken { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Makes walls, reels and draws repeatable. Secrets never come from it.</summary>
    public int? Seed { get; init; }

    /// <summary>Lets every client run developer commands ("/gm gold 100").</summary>
    public bool Developer { get; init; }

    /// <summary>The client version that the setup service names as current.</summary>
    public string ClientVersion { get; init; } = "1.11.1";

    /// <summary>The client's feature switches, as "name=true,other=false".</summary>
    public string EnableList { get; init; } = "";

    /// <summary>The checksum key of a web call is this text followed by the call's id.</summary>
    public string ChecksumKeyPrefix { get; init; } = "local-";

    /// <summary>The frame checksum constants and cipher keys, which must be the client's.</summary>
    public WireSettings WireSettings { get; init; } = WireSettings.Default;

    /// <summary>A connection that stays silent for one to two of these periods is closed; null keeps it.</summary>
    public TimeSpan? IdlePeriod { get; init; } = TimeSpan.FromMinutes(1);

    /// <summary>Has the computer players remark on the chat board while anybody is online, and invite newcomers.</summary>
    public bool SmallTalk { get; init; } = true;

    /// <summary>
    /// Told the ask address as soon as the web port listens, on any thread, which may be before the house has opened:
    /// the calls that come meanwhile are answered once it has.
    /// </summary>
    public Action<string>? Listening { get; init; }

    /// <summary>Receives the log, on any thread.</summary>
    public Action<Severity, string>? Log { get; init; }

    /// <summary>Features from outside this assembly, for tests.</summary>
    public IReadOnlyList<Feature> ExtraFeatures { get; init; } = [];
}
