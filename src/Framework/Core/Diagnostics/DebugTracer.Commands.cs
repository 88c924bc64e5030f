/*
 * Turns a typed line into one action on the tracer or on the asset library's bundle cache.
 * InputCmd lower-cases and splits the text, then a list pattern picks the case; the key commands
 * hand over to the methods that change the enabled keys and the saved pool. A line that fits no
 * pattern does nothing and logs nothing.
 */
namespace Game.Core;

// The commands that a developer types after "/dlog".
public static partial class DebugTracer
{
    private const string Help =
        "cmd list : show all, hide all, show default, hide default, enable, disable, save, remove, help";

    /// <summary>Runs one command. All feedback goes to the log, so the result is always null.</summary>
    public static string? InputCmd(string text)
    {
        // At most two parts are made, so a key keeps its later spaces: "enable a b" gives the key
        // "a b". A bare "enable" has one part and matches nothing.
        switch (text.ToLowerInvariant().Split(' ', 2))
        {
            case ["a"]:
                ReportCache(AssetLibrary.Current.Cache);
                break;
            case ["b"]:
                Log.Warn(AssetLibrary.Current.Cache.Clear() ? "bundle cache cleared" : "bundle cache not cleared");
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
            // DEFAULT_KEY holds a capital letter, which the lower-casing above would lose, so
            // typing "enable" with that key cannot reach it.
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

    private static void ReportCache(BundleCache cache)
    {
        Log.Warn("bundle cache limit: {0} bytes", cache.Limit);
        Log.Warn("bundle cache used: {0} bytes", cache.UsedSpace);
        Log.Warn("bundle cache expiry: {0} s", cache.Expiry.TotalSeconds);
        Log.Warn("bundle cache ready: {0}", cache.IsReady);
    }
}
