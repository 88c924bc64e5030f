using System.Text.Json.Nodes;

namespace Desktop.Sdk;

/// <summary>The service's answer to one call.</summary>
internal sealed record SdkReply(int Errno, JsonObject Data)
{
    /// <summary>The call met no service, or none that could be understood.</summary>
    public static SdkReply Unreachable => new(-1, []);

    public bool IsOk => Errno == 0;
}
