/*
 * Reads the server's switches, logging each value, and passes them on to the log, trace, lock and
 * preference settings. It keeps no state, so SetServerEnable works on whatever
 * GameRuntime.GetServerEnable returns at that moment.
 */
namespace Game.Scene;

/// <summary>Applies the switches of the setup reply that concern logs and diagnosis.</summary>
public static class ServerSwitches
{
    public static void SetServerEnable()
    {
        // Works one way only: a switch that is on leaves SendServer as it was.
        if (!Read(ServerEnableKey.CLIENT_LOG_MSG, whenMissing: true))
            DebugTracer.SendServer = false;

        ClientPrefs.ShowServerMsg = Read(ServerEnableKey.SHOW_SERVER_MSG, whenMissing: true) ? "true" : "false";
        // The call is skipped only when ForceEnableTracePointer is set and
        // ForceDisableTracePointer is not.
        if (!GameRuntime.ForceEnableTracePointer || GameRuntime.ForceDisableTracePointer)
            TracePointer.Instance.SetForceEnableStatus(-1);

        if (Read(ServerEnableKey.SHOW_ORVEX_LOG))
        {
            Log.ShowDebug = true;
            ProjLuaCalls.ShowScriptLog(true);
        }

        LockManager.Instance.ENABLE_UI_PANEL = Read(ServerEnableKey.ENABLE_LOCK_PANEL) || IsOn(ClientPrefs.EnableLockInfoUI);
        SceneGlobal.Instance.PanelLockInfo?.EnableClick(
            Read(ServerEnableKey.ENABLE_LOCK_PANEL_DETAIL) || IsOn(ClientPrefs.EnableLockInfoUIDetail));
    }

    private static bool Read(string key, bool whenMissing = false)
    {
        var enabled = GameRuntime.GetServerEnable(key, whenMissing);
        DebugTracer.Debug(DebugTracer.KEY_INFO, "{0}={1}", key, enabled);
        return enabled;
    }

    /// <summary>
    /// A missing or unreadable preference counts as off.
    /// </summary>
    private static bool IsOn(string preference) => bool.TryParse(preference, out var isOn) && isOn;
}
