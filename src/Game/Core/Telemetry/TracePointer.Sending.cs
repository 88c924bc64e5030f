/*
 * Decides when the gathered trace records leave and by which way. CheckAndSend triggers on time or
 * on count, Send picks a buffer, HandOff passes its text to the channel, and ClearSendData empties
 * it and calls Send again for the next one. The buffers form a ring: sendId follows logId, the
 * buffer being filled.
 */
namespace Game.Core;

public sealed partial class TracePointer
{
    /// <summary>Where the buffers go.</summary>
    internal ITraceChannel Channel { get; set; } = new ServerTraceChannel();

    private static int Next(int bufferId) => (bufferId + 1) % PPSetting.BufferCount;

    private void CheckAndSend()
    {
        if (Now >= _setting.nextSendTime)
        {
            // Set before the attempt, so a timed send that fails waits a full interval before the
            // timer tries again.
            _setting.nextSendTime = Now + DEFAULT_SEND_CD;
            Send();
        }
        else if (_setting.nowCounter >= DEFAULT_MAX_COUNTER)
        {
            Send();
        }
    }

    private void Send()
    {
        if (_buffers[_setting.sendId].IsEmpty)
            _setting.sendId = _setting.logId;
        if (_buffers[_setting.sendId].IsEmpty)
            return;

        try
        {
            if (HandOff(_buffers[_setting.sendId].data))
                ClearSendData();
        }
        catch (Exception error)
        {
            LogError(
                "Send fail --- sendId={0}, logId={1}, error={2}\nstack= {3}",
                _setting.sendId,
                _setting.logId,
                error.Message,
                error.StackTrace);
            _setting.sendId = 0;
            _setting.logId = 0;
        }
    }

    private bool HandOff(string records)
    {
        LogDebug("===== SEND ==== sendId={0}, logId={1}, data={2}", _setting.sendId, _setting.logId, records);
        if (Channel.IsConnected)
        {
            LogDebug("SendTCP");
            Channel.SendByConnection(records);
            return true;
        }

        // The increment sits in the log's argument: without this call the failures go uncounted
        // and the web is never tried.
        LogWarn("===== SEND ==== fail....counter={0}", ++_setting.sendFailCounter);
        if (_setting.sendFailCounter < DEFAULT_SEND_FAIL_RETRY_TIMES)
            return false;

        LogDebug("SendUDP");
        Channel.SendByWeb(records);
        return true;
    }

    // Goes on to drain the buffers in order, up to the one that is being filled.
    private void ClearSendData()
    {
        _setting.sendFailCounter = 0;
        _setting.nowCounter = 0;
        _setting.nextSendTime = Now + DEFAULT_SEND_CD;
        _buffers[_setting.sendId].data = "";
        if (_setting.sendId == _setting.logId)
            return;

        _setting.sendId = Next(_setting.sendId);
        // With sendId now 2 and logId 3, a filled buffer 2 is sent next; an empty one is skipped
        // and sendId moves to 3.
        if (_setting.sendId == _setting.logId || !_buffers[_setting.sendId].IsEmpty)
            Send();
        else
            _setting.sendId = _setting.logId;
    }
}
