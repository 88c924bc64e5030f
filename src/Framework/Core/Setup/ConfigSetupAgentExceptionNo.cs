namespace Game.Conf;

/// <summary>The numbers of <see cref="ConfigSetupAgentException"/>.</summary>
public abstract class ConfigSetupAgentExceptionNo : WebApiExceptionNo
{
    /// <summary>The version request failed for a reason that has no number of its own.</summary>
    public const int WEB_API_BAES_ERROR = 32;

    /// <summary>Every address answered with a version newer than the client's.</summary>
    public const int WEB_API_VERSION_NOT_FOUND = 33;

    /// <summary>The service does not know the client's version.</summary>
    public const int WEB_API_HOLDER_FILE_NOT_FOUND = 34;

    /// <summary>The client's own version text is not valid.</summary>
    public const int WEB_API_WRONG_FORMAT_WITH_CLIENT = 35;

    /// <summary>The client is newer than a server that does not accept newer clients.</summary>
    public const int WEB_API_CLIENT_VERSION_NEW_THEN_SERVER = 36;
}
