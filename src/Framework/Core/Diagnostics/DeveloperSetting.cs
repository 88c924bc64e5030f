namespace Game.Core;

/// <summary>
/// Whether the developer's tools may be reached: off unless the game was started with <c>--developer</c> or the
/// preference <see cref="PreferenceKey"/> is 1. With it off, no tool's key, button or overlay exists.
/// </summary>
public sealed class DeveloperSetting
{
    public const string PreferenceKey = "developerTools";

    /// <summary>Given on the command line for this run.</summary>
    public bool Switched { get; init; }

    public static bool IsOn => (Device.Find<DeveloperSetting>()?.Switched ?? false) || Preferences.GetInt(PreferenceKey) == 1;
}
