using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// Small values kept between runs: texts, integers and floats by key. Reading a key as another type than it was
/// written with gives the fallback. Changes reach the disk at <see cref="Save"/>, when the world is paused and when it
/// ends.
/// </summary>
public static class Preferences
{
    private static PreferenceStore Store => Device.Shared<PreferenceStore>();

    public static bool Has(string key) => Store[key] != null;

    [return: NotNullIfNotNull(nameof(fallback))]
    public static string? GetText(string key, string? fallback = null) => Store[key] as string ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Store[key] as int? ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Store[key] as float? ?? fallback;

    /// <summary>Null removes the key.</summary>
    public static void SetText(string key, string? value) => Store[key] = value;

    public static void SetInt(string key, int value) => Store[key] = value;

    public static void SetFloat(string key, float value) => Store[key] = value;

    public static void Save() => Store.Save();
}
