namespace Engine;

/// <summary>One sound that the host is playing.</summary>
public interface IVoice
{
    float Volume { set; }

    bool Loop { set; }

    void Stop();
}
