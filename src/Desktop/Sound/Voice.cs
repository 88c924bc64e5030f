namespace Desktop.Sound;

/// <summary>One playing clip, resampled to the mixer's rate.</summary>
internal sealed class Voice(AudioClip clip, float from, float pitch) : IVoice
{
    private const float MinPitch = 0.01f;

    private readonly double _step = (double)Math.Max(pitch, MinPitch) * clip.SampleRate / Mixer.SampleRate;
    private double _position = (double)Math.Max(from, 0f) * clip.SampleRate;
    private volatile bool _stopped;

    public float Volume { get; set; }

    public bool Loop { get; set; }

    public void Stop() => _stopped = true;

    /// <summary>Adds the next stretch of sound; false once there is no more.</summary>
    public bool AddTo(Span<float> output)
    {
        var samples = clip.Samples;
        int channels = clip.Channels;
        int frames = samples.Length / channels;
        if (_stopped || frames == 0)
            return false;

        float gain = Volume / short.MaxValue;
        for (int i = 0; i < output.Length; i += Mixer.Channels)
        {
            if (_position >= frames && !Loop)
                return false;

            _position %= frames;
            int frame = (int)_position;
            int next = frame + 1 < frames ? frame + 1 : Loop ? 0 : frame;
            float between = (float)(_position - frame);
            for (int side = 0; side < Mixer.Channels; side++)
            {
                int channel = side % channels;
                float before = samples[frame * channels + channel];
                output[i + side] += float.Lerp(before, samples[next * channels + channel], between) * gain;
            }

            _position += _step;
        }

        return true;
    }
}
