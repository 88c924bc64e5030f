/*
 * Keeps two sets of keys: the list in memory, which decides what is printed now, and a
 * comma-separated preference text, the pool. Init merges the pool into the list once, until
 * ResetStatics allows it again. Enabling and disabling change the list alone, while saving and
 * removing change the list first and then the pool.
 */
using System.Collections.Immutable;

namespace Game.Core;

// Which keys are enabled: in memory, and in the pool that is kept across runs.
public static partial class DebugTracer
{
    public const string STOREDPREFS_ENABLE_KEY_POOL = "__DEBUG_TRACER_ENABLE_KEY_POOL";
    /// <summary>
    /// Counted in characters, not keys: with a pool of 95, a key of 6 is refused, since 101 is over
    /// 100.
    /// </summary>
    public const int KEY_POOL_MAX_LEN = 100;

    private const char KeySeparator = ',';
    private const string AllKeys = "all";

    private static bool _isInit;

    private static string Pool
    {
        get => Preferences.GetText(STOREDPREFS_ENABLE_KEY_POOL, "");
        set => Preferences.SetText(STOREDPREFS_ENABLE_KEY_POOL, value);
    }

    /// <summary>
    /// Splitting an empty text would give one empty key, hence the check. The list is a fresh copy,
    /// so changing it does not touch the pool.
    /// </summary>
    private static List<string> PoolKeys => Pool == "" ? [] : [.. Pool.Split(KeySeparator)];

    /// <summary>Enables the saved keys; only the first call counts.</summary>
    public static void Init()
    {
        if (_isInit)
            return;

        _isInit = true;
        LoadStoredPrefsKey();
    }

    /// <summary>
    /// A key already present passes the same list on, which keeps the list free of duplicates.
    /// </summary>
    public static void EnableKey(string key) =>
        ChangeKeys(key, _keyList.Contains(key) ? _keyList : _keyList.Add(key));

    public static void DisableKey(string key) => ChangeKeys(key, _keyList.Remove(key));

    /// <summary>Enables a key for this run and the following ones.</summary>
    public static void SaveKeyToStoredPrefs(string key)
    {
        if (key.Contains(KeySeparator))
        {
            Warn(KEY_DEBUG_TRACER, "save key fail(1)! key can't contain ',' !!! key=" + key);
        }
        else if (Pool.Length + key.Length > KEY_POOL_MAX_LEN)
        {
            Warn(KEY_DEBUG_TRACER, "save key fail(2)! reach limit key length. key=" + key);
        }
        else if (PoolKeys.Contains(key))
        {
            Warn(KEY_DEBUG_TRACER, $"save key fail(3)! duplicate key({key})");
        }
        else
        {
            EnableKey(key);
            StorePool(PoolKeys.Append(key));
        }
    }

    /// <summary>Disables a saved key for this run and the following ones.</summary>
    public static void RemoveKeyFromStoredPrefs(string key)
    {
        if (key.Contains(KeySeparator))
        {
            Warn(KEY_DEBUG_TRACER, "remove key fail(1)! key can't contain ',' !!! key=" + key);
        }
        else if (!_keyList.Contains(key))
        {
            // A saved key that was disabled during this run also ends here, and stays in the pool.
            Warn(KEY_DEBUG_TRACER, $"remove key fail(1)! no this key({key})");
        }
        else if (!PoolKeys.Contains(key))
        {
            Warn(KEY_DEBUG_TRACER, $"remove key fail(3)! no this key({key})");
        }
        else
        {
            DisableKey(key);
            StorePool(PoolKeys.Where(saved => saved != key));
        }
    }

    public static void ShowKeyList(string? logText = null) =>
        ShowListing("KeyList", string.Join('\n', _keyList.Select((key, index) => $"[{index}]: {key}")), logText);

    public static void ShowPPKeyList(string? logText = null) => ShowListing("PPKeyList", Pool, logText);

    private static void LoadStoredPrefsKey()
    {
        if (Pool == "")
            Pool = "";

        // Lower case matches the keys that InputCmd passes on. A pool of "all,Lua" gives "all" and
        // "lua", and the first turns ShowAll on. Saving "all" therefore prints everything only
        // after the next load, not at once.
        var keys = PoolKeys.ConvertAll(key => key.ToLowerInvariant());
        ShowAll |= keys.Contains(AllKeys);
        _keyList = [.. _keyList.Union(keys)];
    }

    /// <summary>
    /// The new list is built before this check, but being immutable it can simply be dropped when
    /// the key is refused.
    /// </summary>
    private static void ChangeKeys(string key, ImmutableList<string> changed)
    {
        if (key.Contains(KeySeparator))
        {
            Warn(KEY_DEBUG_TRACER, "key can't contain ',' !!! key=" + key);
            return;
        }

        ShowKeyList("before");
        _keyList = changed;
        ShowKeyList("after");
    }

    private static void StorePool(IEnumerable<string> keys)
    {
        Pool = string.Join(KeySeparator, keys);
        ShowPPKeyList();
    }

    /// <summary>
    /// The first lines need KEY_DEBUG_TRACER or ShowAll; the last goes straight to Log, whichever
    /// keys are enabled.
    /// </summary>
    private static void ShowListing(string title, string listing, string? logText)
    {
        if (logText != null)
            Debug(KEY_DEBUG_TRACER, logText);

        Debug(KEY_DEBUG_TRACER, "====== show : " + listing);
        Log.Debug($"DebugTracer.{title}:\n{listing}");
    }
}
