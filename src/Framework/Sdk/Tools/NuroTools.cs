namespace NuroSDK;

/// <summary>The SDK's small services: a toast, a blocking wait dialog and the state of the network.</summary>
public static class NuroTools
{
    private static readonly SdkClass _qvTools = new(SdkRole.Tools);
    private static SdkClass? _WaitProgress;
    private static bool _initialized;

    // Bound on first use; a binding that failed is not tried again.
    private static SdkClass Progress
    {
        get
        {
            if (!_initialized)
            {
                _initialized = true;
                _WaitProgress = new SdkClass(SdkRole.Progress).Bind();
            }

            return _WaitProgress ?? throw new InvalidOperationException("The SDK's wait dialog is not bound.");
        }
    }

    public static void SafeToast(string msg) => _qvTools.Call([msg]);

    public static void ShowProgress(string msg)
    {
        Progress.Call([msg], "SetProgressMessage");
        Progress.Call();
    }

    public static void DismissProgress() => Progress.Call();

    public static bool CheckNetworkConnection() => _qvTools.Call<bool>();

    public static string GetNetworkType() => _qvTools.Text();

    [StaticReset]
    internal static void ResetStatics()
    {
        _WaitProgress = null;
        _initialized = false;
    }
}
