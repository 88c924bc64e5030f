namespace Game.Project.Definition;

/// <summary>
/// The values that the operators can tune without a new client. A row is found by id and checked by name, so that a
/// renumbered table is noticed instead of giving a wrong value.
/// </summary>
public sealed partial class DefineValue : SingletonBase<DefineValue>
{
    private const int DefaultHeartbeatLostCount = 1;

    private string[]? _loadFromStoredPrefsList;

    /// <summary>The row's value; 0, with an error, if it is missing, has another name or is not an integer.</summary>
    public static int GetIntValue(int id, string name)
    {
        if (int.TryParse(Find(id, name), out int value))
            return value;

        DebugTracer.Error(DebugTracer.KEY_ERROR, "GetIntValue fail!! id={0},name={1}", id, name);
        return 0;
    }

    /// <summary>The row's value; empty, with an error, if it is missing or has another name.</summary>
    public static string GetStringValue(int id, string name)
    {
        if (Find(id, name) is { } value)
            return value;

        DebugTracer.Error(DebugTracer.KEY_ERROR, "GetStringValue fail!! id={0},name={1}", id, name);
        return "";
    }

    /// <summary>The seconds within which a heartbeat must be answered.</summary>
    public static float GetHeartbeatTimeout() =>
        FromPrefs(ClientPrefs.HEARTBEAT_TIMEOUNT, ClientPrefs.HeartbeatTimeout, SessionDefine.DEFAULT_HEARTBEAT_TIMEOUT);

    public static int GetHeartbeatLostCount() =>
        FromPrefs(ClientPrefs.HEARTBEAT_LOST_COUNT, ClientPrefs.HeartbeatLostCount, DefaultHeartbeatLostCount);

    /// <summary>Whether the value of that name comes from the preferences, which the server can overwrite.</summary>
    public bool LoadFromStoredPrefs(string name)
    {
        InitLoadFromStoredPrefsList();
        return _loadFromStoredPrefsList!.Contains(name);
    }

    public void InitLoadFromStoredPrefsList() =>
        _loadFromStoredPrefsList ??= ClientPrefs.DefineValueLoadFromStoredPrefsList.Split(',');

    private static string? Find(int id, string name)
    {
        var row = DesignTableManager.Instance.GetDesignTable<DefineValueDesignTable>()?.GetDesignData(id);
        return row?.name == name ? row.value : null;
    }

    private static T FromPrefs<T>(string name, string stored, T fallback)
        where T : IParsable<T>
    {
        try
        {
            return Instance.LoadFromStoredPrefs(name) ? T.Parse(stored, null) : fallback;
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            Log.Error("msg:{0}, stack:{1}", error.Message, error.StackTrace);
            return fallback;
        }
    }
}
