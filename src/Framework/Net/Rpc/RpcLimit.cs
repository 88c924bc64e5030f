namespace OrvexStack;

/// <summary>Logs the codec's refusals, since the codec is shared with the server and knows no logger.</summary>
internal static class RpcLimit
{
    /// <summary>Runs code that pushes lists; one that is too long is logged, and still fails the caller.</summary>
    public static void Reporting(Action push)
    {
        try
        {
            push();
        }
        catch (RpcLimitException refusal)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, refusal.Message);
            throw;
        }
    }
}
