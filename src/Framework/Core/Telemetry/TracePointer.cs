namespace Game.Core;

/// <summary>
/// Records numbered trace points (a step reached, a button pressed) in three rotating buffers that survive a restart,
/// and ships them to the server. The ids are the constants of <see cref="TracePointDesignTable"/>.
/// </summary>
public sealed partial class TracePointer : SingletonBase<TracePointer>
{
    private const int ForceEnabled = 1;
    private const int ForceDisabled = -1;
    private const float TickSeconds = 1;

    private PPSetting ppSetting = null!;
    private PPData[] ppData = [];
    private bool isStart;
    private bool isReady;
    private int nextSaveTime;
    private int nextResendTime;

    private static int Now => GameTime.instance.GetNowTimeStamp();

    public static void LogError(string format, params object?[] args) =>
        DebugTracer.Error(DebugTracer.KEY_TRACEPOINTER, format, args);

    public static void LogWarn(string format, params object?[] args) =>
        DebugTracer.Warn(DebugTracer.KEY_TRACEPOINTER, format, args);

    public static void LogDebug(string format, params object?[] args) =>
        DebugTracer.Debug(DebugTracer.KEY_TRACEPOINTER, format, args);

    /// <summary>Records a point, if collection runs and the point is enabled. Never throws.</summary>
    public void AddLog(int id, string? parameters = null)
    {
        try
        {
            if (isReady && GetMode(id) is { IsEnabled: true } mode)
                Record(id, parameters, mode);
        }
        catch (Exception error)
        {
            Log.Warn("in try-catch : key={0}\nmsg={1}\nstack={2}", id, error.Message, error.StackTrace);
        }
    }

    public void TraceStart()
    {
        if (isStart)
        {
            LogDebug("TracePointer is already start!");
            return;
        }

        isStart = true;
        LoadPointModes();
        LoadDefineValues();
        ppData = [new(TRACE_POINTER_PPDATA1), new(TRACE_POINTER_PPDATA2), new(TRACE_POINTER_PPDATA3)];
        ppSetting = new PPSetting();
        isReady = ppSetting.forceEnableStatus != ForceDisabled;
        if (isReady)
            CallEvery(nameof(OnTick), 0, TickSeconds);
        else
            LogWarn("TracePointer disable by force_enable flag!");
    }

    /// <summary>Stops collection without saving.</summary>
    public void TraceStop()
    {
        isStart = false;
        isReady = false;
        CancelCall(nameof(OnTick));
    }

    public void ResetAndRestart()
    {
        SaveToStoredPrefs();
        TraceStop();
        TraceStart();
    }

    /// <summary>1 starts collection and -1 stops it, for this run only.</summary>
    public void SetForceEnableStatus(int status)
    {
        ppSetting = new PPSetting { forceEnableStatus = status };
        ppSetting.Store();
        if (status == ForceEnabled)
            TraceStart();
        else if (status == ForceDisabled)
            TraceStop();
    }

    public void OnTick()
    {
        if (!isReady)
            return;

        if (IsDue(ref nextSaveTime, DEFAULT_AUTO_SAVE_INTERVAL))
            SaveToStoredPrefs();

        CheckAndSend();
        if (IsDue(ref nextResendTime, DEFAULT_RESEND_INTERVAL) && ppSetting.sendFailCounter != 0)
            Send();
    }

    public void Dump() => LogWarn(
        "[Default]:{0},{1},{2},{3},{4},{5}{6}\nppSetting:{7}",
        DEFAULT_SEND_CD,
        DEFAULT_MAX_LENGTH,
        DEFAULT_MAX_COUNTER,
        DEFAULT_AUTO_SAVE_INTERVAL,
        DEFAULT_RESEND_INTERVAL,
        DEFAULT_SEND_FAIL_RETRY_TIMES,
        string.Concat(ppData.Select((buffer, index) => $"\nppData{index}:{buffer.data}")),
        ppSetting?.data);

    private static bool IsDue(ref int time, int interval)
    {
        if (time == 0)
            time = Now + interval;
        if (Now < time)
            return false;

        time = Now + interval;
        return true;
    }

    private static string Describe(int id, string? parameters, TraceMode mode)
    {
        string record = mode.LogsTime ? $"{id}:{GameTime.instance.GetAdjustTime()}" : $"{id}";
        if (parameters is null || !mode.LogsParams)
            return record;

        return record + (mode.LogsTime ? "@" : ":") + parameters.Replace(":", "_").Replace(",", "__");
    }

    // Only looks for the table: a point recorded before the tables are asked for does not make their manager, which
    // the start's reset would then spend a frame destroying.
    private TraceMode GetMode(int id) =>
        DesignTableManager.GetInstance().OrNull()?.GetDesignTable<TracePointDesignTable>()?.GetMode(id)
        ?? _beyondDesignSetting.GetValueOrDefault(id);

    private void Record(int id, string? parameters, TraceMode mode)
    {
        if (mode.SendsNow)
        {
            // Due at once and out of tries: without a connection this very record goes by web request.
            ppSetting.nextSendTime = Now;
            ppSetting.sendFailCounter = DEFAULT_SEND_FAIL_RETRY_TIMES;
        }

        ppSetting.nowCounter++;
        var buffer = ppData[ppSetting.logId];
        string record = (buffer.IsEmpty ? "" : ",") + Describe(id, parameters, mode);
        LogWarn("AddLog:{0}", record);
        buffer.data += record;
        if (buffer.data.Length < DEFAULT_MAX_LENGTH)
        {
            CheckAndSend();
            return;
        }

        ppSetting.logId = Next(ppSetting.logId);
        Send();
    }
}
