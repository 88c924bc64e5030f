using System.Runtime.CompilerServices;

namespace Desktop.Sound;

/// <summary>Adds up the sounds that are playing. The game starts them on its thread; the device pulls on its own.</summary>
/// <param name="now">The game's time in seconds, read on its thread.</param>
internal sealed class Mixer(Func<double> now) : IAudioOutput
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>A clip at least this long, in seconds, is music: held decoded only while it plays, and a while after.</summary>
    internal const float MusicSeconds = 10f;

    /// <summary>How long, in seconds, music stays decoded after its last voice ended, for the next to start at once.</summary>
    internal const double MusicPatience = 5;

    private readonly List<Voice> _voices = [];
    private readonly ConditionalWeakTable<AudioClip, Decoded> _decoded = [];
    private double _lastSweep = double.NegativeInfinity;

    public Mixer()
        : this(() => Clock.Real)
    {
    }

    public float Volume { get; set; } = 1f;

    public IVoice Play(AudioClip clip, float from, float volume, float pitch, bool loop)
    {
        double time = now();
        LetMusicGo(time);
        var decoded = _decoded.GetValue(clip, static key => new Decoded(key.Length >= MusicSeconds));
        return Add(decoded.Started(new Voice(decoded.Take(clip), from, pitch) { Volume = volume, Loop = loop }));
    }

    public Voice Add(Voice voice)
    {
        lock (_voices)
            _voices.Add(voice);

        return voice;
    }

    /// <summary>Writes the next samples, left and right in turn.</summary>
    public void Fill(Span<float> output)
    {
        output.Clear();
        lock (_voices)
        {
            for (int i = _voices.Count - 1; i >= 0; i--)
            {
                if (!_voices[i].AddTo(output))
                    _voices.RemoveAt(i);
            }
        }

        foreach (ref float sample in output)
            sample = Math.Clamp(sample * Volume, -1f, 1f);
    }

    /// <summary>Whether the clip's samples are held for the next voice, besides the voices that play them.</summary>
    internal bool Holds(AudioClip clip) => _decoded.TryGetValue(clip, out var decoded) && decoded.IsHeld;

    // A piece of music holds megabytes of samples. The screen that played it may be gone, its clip cached for a
    // return: a while after its last voice ended its samples go with the next collection, and a new voice decodes it
    // again. Music that plays on, or comes round again at once, as a playlist does, keeps them.
    private void LetMusicGo(double time)
    {
        if (time - _lastSweep < 1)
            return;

        _lastSweep = time;
        foreach (var (_, decoded) in _decoded)
            decoded.LetGoIfIdle(time);
    }

    // Touched on the game's thread only; the voices hold what they play themselves.
    private sealed class Decoded(bool isMusic)
    {
        private Task<Waveform>? _held;
        private WeakReference<Task<Waveform>>? _playing;
        private Voice? _last;
        private double? _idleSince;

        public bool IsHeld => _held != null;

        public Task<Waveform> Take(AudioClip clip)
        {
            if (_held != null)
                return _held;

            // Still played by a voice, or not yet collected.
            if (_playing?.TryGetTarget(out var playing) == true)
                return _held = playing;

            _held = Task.Run(() => Waveform.Decode(clip.Name, clip.Encoded));
            if (isMusic)
                _playing = new WeakReference<Task<Waveform>>(_held);

            return _held;
        }

        public Voice Started(Voice voice)
        {
            if (isMusic)
                (_last, _idleSince) = (voice, null);

            return voice;
        }

        public void LetGoIfIdle(double time)
        {
            if (!isMusic || _held == null || _last is { IsOver: false })
                return;

            _idleSince ??= time;
            if (time - _idleSince >= MusicPatience)
                (_held, _last) = (null, null);
        }
    }
}
