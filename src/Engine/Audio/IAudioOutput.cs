namespace Engine;

/// <summary>The host's loudspeaker. Without one the game is silent, and sounds still take their time.</summary>
public interface IAudioOutput
{
    /// <summary>The volume of everything, from 0 to 1.</summary>
    float Volume { set; }

    /// <summary>Starts a clip, <paramref name="from"/> seconds into it.</summary>
    IVoice Play(AudioClip clip, float from, float volume, float pitch, bool loop);
}
