namespace Game.Core;

public sealed partial class TracePointer
{
    /// <summary>Where the buffers go.</summary>
    internal ITraceChannel Channel { get; set; } = new ServerTraceChannel();

    private static int Next(int bufferId) => (bufferId + 1) % PPSetting.BufferCount;

    private void CheckAndSend()
    {
        if (Now >= ppSetting.nextSendTime)
        {
            ppSetting.nextSendTime = Now + DEFAULT_SEND_CD;
            Send();
        }
        else if (ppSetting.nowCounter >= DEFAULT_MAX_COUNTER)
        {
            Send();
        }
    }

    private void Send()
    {
        if (ppData[ppSetting.sendId].IsEmpty)
            ppSetting.sendId = ppSetting.logId;
        if (ppData[ppSetting.sendId].IsEmpty)
            return;

        try
        {
            if (HandOff(ppData[ppSetting.sendId].data))
                ClearSendData();
        }
        catch (Exception error)
        {
            LogError(
                "Send fail --- sendId={0}, logId={1}, error={2}\nstack= {3}",
                ppSetting.sendId,
                ppSetting.logId,
                error.Message,
                error.StackTrace);
            ppSetting.sendId = 0;
            ppSetting.logId = 0;
        }
    }

    private bool HandOff(string records)
    {
        LogDebug("===== SEND ==== sendId={0}, logId={1}, data={2}", ppSetting.sendId, ppSetting.logId, records);
        if (Channel.IsConnected)
        {
            LogDebug("SendTCP");
            Channel.SendByConnection(records);
            return true;
        }

        LogWarn("===== SEND ==== fail....counter={0}", ++ppSetting.sendFailCounter);
        if (ppSetting.sendFailCounter < DEFAULT_SEND_FAIL_RETRY_TIMES)
            return false;

        LogDebug("SendUDP");
        Channel.SendByWeb(records);
        return true;
    }

    // Goes on to drain the buffers in order, up to the one that is being filled.
    private void ClearSendData()
    {
        ppSetting.sendFailCounter = 0;
        ppSetting.nowCounter = 0;
        ppSetting.nextSendTime = Now + DEFAULT_SEND_CD;
        ppData[ppSetting.sendId].data = "";
        if (ppSetting.sendId == ppSetting.logId)
            return;

        ppSetting.sendId = Next(ppSetting.sendId);
        if (ppSetting.sendId == ppSetting.logId || !ppData[ppSetting.sendId].IsEmpty)
            Send();
        else
            ppSetting.sendId = ppSetting.logId;
    }
}
