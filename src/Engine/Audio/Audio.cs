namespace Engine;

/// <summary>The listener's volume, and sounds that nobody needs to stop.</summary>
public static class Audio
{
    /// <summary>The volume of everything, from 0 to 1.</summary>
    public static float Volume
    {
        get => Device.Shared<Listener>().Volume;
        set
        {
            Device.Shared<Listener>().Volume = Math.Clamp(value, 0f, 1f);
            Output?.Volume = Volume;
        }
    }

    internal static IAudioOutput? Output => Device.Find<IAudioOutput>();

    /// <summary>Plays a clip to its end; a pitch of 2 is twice as fast. A missing clip plays nothing.</summary>
    public static void PlayOnce(AudioClip? clip, float volume = 1f, float pitch = 1f)
    {
        if (clip == null || volume <= 0f || WasJustPlayed(clip))
            return;

        Device.Shared<Listener>().LastPlayed = (clip.Name, Clock.Frame);
        Output?.Play(clip, 0f, volume, pitch, loop: false);
    }

    /// <summary>Whether the clip began in this very frame, so that playing it again would only make it louder.</summary>
    internal static bool WasJustPlayed(AudioClip clip) =>
        Device.Shared<Listener>().LastPlayed == (clip.Name, Clock.Frame);

    private sealed class Listener
    {
        public float Volume { get; set; } = 1f;

        public (string Clip, int Frame)? LastPlayed { get; set; }
    }
}
