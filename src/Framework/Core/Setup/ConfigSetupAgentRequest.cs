namespace Game.Conf;

/// <summary>One setup check, which <see cref="ConfigSetupAgent"/> carries out.</summary>
public sealed class ConfigSetupAgentRequest(ulong id, float timeout) : AsyncOpBase(id, timeout)
{
    private ConfigSetupAgentException? _exception;

    public override ExceptionBase? Error => _exception ??= InternalError is { } error
        ? new ConfigSetupAgentException(WebApiException.NumberOf(error), error.Message)
        : null;

    /// <summary>Ends the check. It goes on after a time-out, so the error that it ends with replaces that one.</summary>
    public void Done(ConfigSetupAgentException? error)
    {
        _exception = error;
        base.Done(null);
    }
}
