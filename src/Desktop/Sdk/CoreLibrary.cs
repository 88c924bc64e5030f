/*
 * Answers the game's calls for settings, toasts, the network's state and a wait sheet from memory
 * and the desktop's own services; the sheet's message is kept apart from the sheet and written to
 * it only by ShowProgress.
 */
using Game.Form;
using NuroSDK;

namespace Desktop.Sdk;

/// <summary>The SDK's own settings and small services: a toast, a wait sheet and the state of the network.</summary>
internal sealed class CoreLibrary(PhoneSdk sdk) : SdkLibrary(sdk, Nuro.PLATFORM_NURO_AGENT)
{
    private readonly Dictionary<string, string> _settings = [];
    private SdkView? _progress;
    private string _progressMessage = "";

    public void UseSystemData(bool enable) => _settings[nameof(UseSystemData)] = $"{enable}";

    public void SetValue_SystemSetting(string key, string value) => _settings[key] = value;

    /// <summary>
    /// A key that was never set reads as an empty string, not as null.
    /// </summary>
    public string GetValue_SystemSetting(string key) => _settings.GetValueOrDefault(key, "");

    public void SafeToast(string text) => Sdk.Notices.Show(DefString.GetSystemString(TextId.SdkDeviceSender), text);

    public bool CheckNetworkConnection() => Device.Get<IReachability>().IsReachable;

    public string GetNetworkType() => CheckNetworkConnection() ? "LAN" : "NONE";

    public void SetProgressMessage(string text) => _progressMessage = text;

    /// <summary>
    /// Reuses the sheet held since the last dismissal, so calling again only rewrites its text.
    /// </summary>
    public void ShowProgress() => (_progress ??= new SdkView("sdk_progress").OnBack()).Write("Text", _progressMessage);

    public void DismissProgress()
    {
        _progress?.Close();
        _progress = null;
    }
}
