namespace Game.Form;

public sealed partial class TracePointDesignTable
{
    public bool CheckEnable(int id) => GetMode(id).IsEnabled;

    public bool CheckLogTime(int id) => GetMode(id).LogsTime;

    public bool CheckSendImmediate(int id) => GetMode(id).SendsNow;

    public bool CheckLogParam(int id) => GetMode(id).LogsParams;

    /// <summary>How a point is recorded; not at all if it has no row.</summary>
    public TraceMode GetMode(int id) =>
        IsIDExist(id) && GetDesignData(id) is { } row ? TraceMode.From(row.logEnable, row.logTime) : default;
}
