namespace Desktop.Sound;

/// <summary>One playing clip, resampled to the mixer's rate. It waits in silence until the clip is decoded.</summary>
internal sealed class Voice(Task<Waveform> decoding, float from, float pitch) : IVoice
{
    private const float MinPitch = 0.01f;

    private double _seconds = Math.Max(from, 0f);
    private volatile bool _stopped;
    private volatile bool _ended;

    public float Volume { get; set; }

    public bool Loop { get; set; }

    public void Stop() => _stopped = true;

    /// <summary>Whether it was stopped or has played to its end.</summary>
    public bool IsOver => _stopped || _ended;

    /// <summary>Adds the next stretch of sound; false once there is no more.</summary>
    public bool AddTo(Span<float> output)
    {
        if (_stopped || !decoding.IsCompleted)
            return !_stopped;

        var (samples, channels, sampleRate) = decoding.GetAwaiter().GetResult();
        int frames = samples.Length / channels;
        double position = _seconds * sampleRate;
        double step = (double)Math.Max(pitch, MinPitch) * sampleRate / Mixer.SampleRate;
        float gain = Volume / short.MaxValue;
        for (int i = 0; i < output.Length; i += Mixer.Channels, position += step)
        {
            if (frames == 0 || (position >= frames && !Loop))
            {
                _ended = true;
                return false;
            }

            position %= frames;
            int frame = (int)position;
            int next = frame + 1 < frames ? frame + 1 : Loop ? 0 : frame;
            float between = (float)(position - frame);
            for (int side = 0; side < Mixer.Channels; side++)
            {
                int channel = side % channels;
                float before = samples[frame * channels + channel];
                output[i + side] += float.Lerp(before, samples[next * channels + channel], between) * gain;
            }
        }

        _seconds = position / sampleRate;
        return true;
    }
}
