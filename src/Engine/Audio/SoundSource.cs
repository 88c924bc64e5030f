namespace Engine;

/// <summary>
/// Plays one clip at a time and stops when it is disabled. Its progress follows the clock, so it behaves the same with
/// and without a loudspeaker.
/// </summary>
public sealed class SoundSource : Component
{
    private IVoice? _voice;
    private double? _startedAt;
    private float _startPosition;

    /// <summary>The sound; another one cuts the old.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (!ReferenceEquals(field, value))
                Stop();

            field = value;
        }
    }

    public bool Loop
    {
        get;
        set
        {
            if (IsPlaying)
                CountFrom(Position);
            else
                _startedAt = null;

            field = value;
            _voice?.Loop = value;
        }
    }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0f, 1f);
            _voice?.Volume = field;
        }
    } = 1f;

    /// <summary>The speed of the next play; 2 is an octave higher.</summary>
    public float Pitch { get; set; } = 1f;

    public bool PlayOnEnable { get; set; }

    public bool IsPlaying => _startedAt != null && Clip != null && (Loop || Elapsed < Clip.Length);

    /// <summary>Seconds into the clip. Set while stopped, it is where the next play starts.</summary>
    [Transient]
    public float Position
    {
        get => _startedAt == null ? _startPosition : IsPlaying && Clip!.Length > 0f ? Elapsed % Clip.Length : 0f;
        set
        {
            if (IsPlaying)
            {
                PlayFrom(value);
                return;
            }

            Stop();
            _startPosition = value;
        }
    }

    private float Elapsed => _startPosition + (float)(Clock.Real - _startedAt!.Value) * Pitch;

    /// <summary>Starts the clip: from its beginning, or from where it was paused or set to.</summary>
    public void Play() => PlayFrom(_startedAt == null ? _startPosition : 0f);

    /// <summary>Plays another clip over this source's own, at this source's volume and pitch.</summary>
    public void PlayOnce(AudioClip? clip, float volume = 1f) => Audio.PlayOnce(clip, volume * Volume, Pitch);

    public void Pause()
    {
        float position = Position;
        Stop();
        _startPosition = position;
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
        _startedAt = null;
        _startPosition = 0f;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private void PlayFrom(float position)
    {
        Stop();
        if (Clip == null)
            return;

        CountFrom(position);
        if (Loop || !Audio.WasJustPlayed(Clip))
            _voice = Audio.Output?.Play(Clip, position, Volume, Pitch, Loop);
    }

    private void CountFrom(float position)
    {
        _startPosition = position;
        _startedAt = Clock.Real;
    }
}
