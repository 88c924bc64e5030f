namespace Game.Features;

/// <summary>The settings: music, sounds, voices and notices.</summary>
public static class SettingsMembers
{
    extension(LockKey)
    {
        public static string CONFIG_TWEEN => "ConfigTween";
    }
}
