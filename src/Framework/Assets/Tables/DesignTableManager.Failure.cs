namespace Game.Form;

public sealed partial class DesignTableManager
{
    /// <summary>Logs an error and, if the server has switched that on, counts it towards cleaning the cache.</summary>
    public void ErrorHandler(string msg)
    {
        DebugTracer.Warn(DebugTracer.KEY_INFO, "catch error in DesignTableManager ----> {0}", msg);
        if (!GameRuntime.GetServerEnable(ServerEnableKey.AUTO_CLEAN_CACHE, whenMissing: false))
            return;

        int count = ++ClientPrefs.AutoCleanCacheCount;
        DebugTracer.Warn(DebugTracer.KEY_INFO, "Enable AutoCleanCacheSystem ---- counter={0}", count);
    }

    // The file leaves the list, so one broken table does not hold up the start.
    private void ReportFailure(string fileName, string reason)
    {
        Log.Error("cannot get asset data, file name:{0}.", fileName);
        TracePointer.Instance.AddLog(TracePointDesignTable.LOAD_DESIGN_FAIL, fileName);
        _preloadTableList.Remove(fileName);
        DebugTracer.Error(DebugTracer.KEY_ERROR, "The file ({0}) is not loaded. Beacause error:{1}", fileName, reason);
        ErrorHandler(reason);
        WebGameApis.SendABFailed2Web(fileName);
        DesignFailureBox.Show();
    }
}
