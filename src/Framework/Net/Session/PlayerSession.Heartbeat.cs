/*
 * Watches an established session by sending one heartbeat at a time and waiting for its echo or
 * time-out before pausing for the next. Losses in a row are counted, and reaching the limit raises
 * an event; ending the session is left to the listeners.
 */
namespace Game.Project.Player;

public sealed partial class PlayerSession
{
    private Routine? _heartbeat;

    /// <param name="timeout">In seconds.</param>
    public HeartbeatRpcRequest SendHeartbeatRpcRequest(float timeout)
    {
        var request = AsyncOpManager.Instance.CreateManagedAsyncOp<HeartbeatRpcRequest>(timeout);
        request.Execute();
        return request;
    }

    /// <summary>
    /// Does nothing while a routine is held; StopHeartbeat clears the field so that a later login
    /// can start afresh.
    /// </summary>
    private void StartHeartbeat() => _heartbeat ??= PlayerData.Instance.StartRoutine(Heartbeat());

    private void StopHeartbeat()
    {
        _heartbeat?.Stop();
        _heartbeat = null;
    }

    private IEnumerator Heartbeat()
    {
        var lostCount = 0;
        while (true)
        {
            var request = SendHeartbeatRpcRequest(DefineValue.GetHeartbeatTimeout());
            do
                yield return null;
            while (!request.IsDone);

            if (request.Error is { } error)
                Log.Error("Failed to send heartbeat: {0},{1},{2}", error, error.Message, error.No);

            lostCount = request.Error == null ? 0 : lostCount + 1;
            // With a limit of 1, the first loss already raises the event.
            if (lostCount >= SessionDefine.UNTOLERABLE_HEARTBEAT_LOST_COUNT)
            {
                lostCount = 0;
                Dispatch(SessionEventType.SESSION_TOO_MANY_HEARTBEATS_LOST);
            }

            yield return Wait.Seconds(SessionDefine.DEFAULT_HEARTBEAT_IVAL);
        }
    }
}
