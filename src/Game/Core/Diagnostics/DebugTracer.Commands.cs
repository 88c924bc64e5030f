namespace Game.Core;

// The commands that a developer types after "/dlog".
public static partial class DebugTracer
{
    private const string Help =
        "cmd list : show all, hide all, show default, hide default, enable, disable, save, remove, help";

    /// <summary>Runs one command. All feedback goes to the log, so the result is always null.</summary>
    public static string? InputCmd(string text)
    {
        switch (text.ToLowerInvariant().Split(' ', 2))
        {
            case ["a"]:
                // PENDING(BundleCache): ReportCache(); four Log.Warn lines: limit, used, expiry, ready
                break;
            case ["b"]:
                // PENDING(BundleCache): clear the cache; Log.Warn("bundle cache cleared");
                break;
            case ["show", "all"]:
                ShowAll = true;
                break;
            case ["hide", "all"]:
                ShowAll = false;
                break;
            case ["show", "ppkeylist"]:
                ShowPPKeyList();
                break;
            case ["show", "keylist"]:
                ShowKeyList();
                break;
            case ["show", "default"]:
                EnableKey(DEFAULT_KEY);
                break;
            case ["hide", "default"]:
                DisableKey(DEFAULT_KEY);
                break;
            case ["enable", var key]:
                EnableKey(key);
                break;
            case ["disable", var key]:
                DisableKey(key);
                break;
            case ["save", var key]:
                SaveKeyToStoredPrefs(key);
                break;
            case ["remove", var key]:
                RemoveKeyFromStoredPrefs(key);
                break;
            case ["help"]:
                Debug(KEY_DEBUG_TRACER, Help);
                break;
        }

        return null;
    }
}
