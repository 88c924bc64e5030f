namespace Wire;

/// <summary>The checksum constants and cipher keys, which must be the same on both ends.</summary>
public sealed record WireSettings
{
    public static WireSettings Default { get; } = new();

    public byte MsgTypeMul { get; init; } = 31;

    public byte ChkSumMod { get; init; } = 251;

    public byte ChkSumKey { get; init; } = 0x5A;

    /// <summary>The key of the client's stream, in hexadecimal.</summary>
    public string KeyC2S { get; init; } = "5a17c3089e41d26b";

    /// <summary>The key of the server's stream, in hexadecimal.</summary>
    public string KeyS2C { get; init; } = "e42b907d13a8c651";
}
