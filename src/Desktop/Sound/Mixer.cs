using System.Runtime.CompilerServices;

namespace Desktop.Sound;

/// <summary>Adds up the sounds that are playing. The game starts them on its thread; the device pulls on its own.</summary>
internal sealed class Mixer : IAudioOutput
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    private readonly List<Voice> _voices = [];
    private readonly ConditionalWeakTable<AudioClip, Task<Waveform>> _decoded = [];

    public float Volume { get; set; } = 1f;

    public IVoice Play(AudioClip clip, float from, float volume, float pitch, bool loop)
    {
        var decoding = _decoded.GetValue(clip, static key => Task.Run(() => Waveform.Decode(key.Name, key.Encoded)));
        return Add(new Voice(decoding, from, pitch) { Volume = volume, Loop = loop });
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
}
