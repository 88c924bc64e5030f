namespace Engine;

/// <summary>The picture of one camera, renewed each frame while it plays.</summary>
public interface ILiveCamera
{
    string Device { get; }

    Texture Texture { get; }

    bool IsPlaying { get; }

    /// <summary>How far the picture is turned about the viewer's up axis, in degrees.</summary>
    float Angle { get; }

    void Play();

    void Stop();
}
