using System.Runtime.CompilerServices;

namespace Desktop.Sound;

/// <summary>Adds up the sounds that are playing. The game starts them on its thread; the device pulls on its own.</summary>
internal sealed class Mixer : IAudioOutput
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>
    /// Clips longer than this are decoded as they play (<see cref="StreamedSound"/>); shorter ones, the effects and the
    /// calls, once for all their voices.
    /// </summary>
    public const float StreamedAbove = 10f;

    private readonly List<Voice> _voices = [];

    // The voices being mixed, on the device's thread only.
    private readonly List<Voice> _mixing = [];
    private readonly ConditionalWeakTable<AudioClip, Task<ISound>> _decoded = [];

    public float Volume { get; set; } = 1f;

    public IVoice Play(AudioClip clip, float from, float volume, float pitch, bool loop)
    {
        var decoding = clip.Length > StreamedAbove
            ? Task.Run(() => StreamedSound.Open(clip.Name, clip.Encoded, from))
            : _decoded.GetValue(clip, static key => Task.Run<ISound>(() => Waveform.Decode(key.Name, key.Encoded)));
        return Add(new Voice(decoding, from, pitch) { Volume = volume, Loop = loop });
    }

    public Voice Add(Voice voice)
    {
        lock (_voices)
            _voices.Add(voice);

        return voice;
    }

    /// <summary>Writes the next samples, left and right in turn.</summary>
    /// <remarks>
    /// Mixes outside the lock, which the game's thread takes to start a sound: a voice of music decodes its next
    /// stretch as it mixes.
    /// </remarks>
    public void Fill(Span<float> output)
    {
        output.Clear();
        lock (_voices)
            _mixing.AddRange(_voices);

        foreach (var voice in _mixing)
        {
            if (!voice.AddTo(output))
            {
                lock (_voices)
                    _voices.Remove(voice);
            }
        }

        _mixing.Clear();

        foreach (ref float sample in output)
            sample = Math.Clamp(sample * Volume, -1f, 1f);
    }
}
