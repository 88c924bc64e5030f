using static Game.Conf.ConfigSetupAgentExceptionNo;

namespace Game.Conf;

/// <summary>Why the setup check failed.</summary>
public sealed class ConfigSetupAgentException(int no, params object?[] args) : WebApiException(no, args)
{
    protected override string ToMessage(int no, object?[] args) =>
        no is >= WEB_API_BAES_ERROR and <= WEB_API_CLIENT_VERSION_NEW_THEN_SERVER ? $"{args[0]}" : base.ToMessage(no, args);
}
