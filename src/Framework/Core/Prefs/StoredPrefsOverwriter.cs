using System.Diagnostics.CodeAnalysis;

namespace Game.Core;

/// <summary>Lets the server overwrite preferences: a key is written once for each change of its version.</summary>
public static class StoredPrefsOverwriter
{
    private const string _PP_OVERWRITE_VERSION = "STOREDPREFS_OVERWRITE_VERSION";

    /// <summary>The version last applied to each key; null until first use.</summary>
    public static Dictionary<string, int>? PPOWDic { get; private set; }

    /// <summary>The saved form of <see cref="PPOWDic"/>: "key:version &amp; key:version".</summary>
    public static string PPOverwriteVersion
    {
        get => Preferences.GetText(_PP_OVERWRITE_VERSION, "");
        set
        {
            Preferences.SetText(_PP_OVERWRITE_VERSION, value);
            Preferences.Save();
        }
    }

    /// <summary>Loads the applied versions, once; a record that cannot be read is cleared.</summary>
    [MemberNotNull(nameof(PPOWDic))]
    public static void InitPPOWDic()
    {
        if (PPOWDic != null)
            return;

        PPOWDic = [];
        var record = PPOverwriteVersion;
        if (record == "")
            return;

        try
        {
            foreach (var pair in Entries(record))
                PPOWDic.Add(pair[0], int.Parse(pair[1]));
        }
        catch (Exception failure) when (IsBadEntry(failure))
        {
            Report(failure, "init StoredPrefsOverwriter fail. data=" + record);
            PPOverwriteVersion = "";
        }
    }

    /// <summary>Applies a list of "key:version:value" entries joined by "&amp;", up to the first bad one.</summary>
    public static void SetStoredPrefsOverwriteData(string? list)
    {
        InitPPOWDic();
        if (string.IsNullOrEmpty(list))
            return;

        try
        {
            var applied = false;
            foreach (var entry in Entries(list))
                applied |= Apply(PPOWDic, entry[0], int.Parse(entry[1]), entry[2]);

            if (applied)
                PPOverwriteVersion = string.Join(" & ", PPOWDic.Select(pair => $"{pair.Key}:{pair.Value}"));
        }
        catch (Exception failure) when (IsBadEntry(failure))
        {
            Report(failure, "SetStoredPrefsOverwriteData fail. data=" + list);
        }
    }

    private static bool Apply(Dictionary<string, int> versions, string key, int version, string value)
    {
        versions.TryAdd(key, 0);
        if (versions[key] == version)
            return false;

        versions[key] = version;
        Preferences.SetText(key, value);
        return true;
    }

    private static IEnumerable<string[]> Entries(string text) =>
        text.Split('&').Select(entry => entry.Split(':', StringSplitOptions.TrimEntries));

    private static bool IsBadEntry(Exception failure) =>
        failure is FormatException or OverflowException or IndexOutOfRangeException or ArgumentException;

    private static void Report(Exception failure, string text)
    {
        Log.Error("msg:{0}, stack:{1}", failure.Message, failure.StackTrace);
        DebugTracer.Error(DebugTracer.KEY_ERROR, text);
    }

    [StaticReset]
    internal static void ResetStatics() => PPOWDic = null;
}
