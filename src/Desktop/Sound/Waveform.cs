using NVorbis;

namespace Desktop.Sound;

/// <summary>A decoded sound; with two channels its samples are left and right in turn.</summary>
internal sealed record Waveform(short[] Samples, int Channels, int SampleRate)
{
    private static readonly Waveform Silence = new([], 1, Mixer.SampleRate);

    /// <summary>Decodes an Ogg Vorbis file; a damaged one is logged and silent.</summary>
    public static Waveform Decode(string name, byte[] ogg)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(ogg));

            // Sized once from the stream's own length: a growing list would leave a trail of ever larger arrays behind
            // for a piece of music, all of them on the large-object heap.
            var samples = new short[Math.Clamp(reader.TotalSamples * reader.Channels, 0, Array.MaxLength)];
            int filled = 0;
            var block = new float[4096 * reader.Channels];
            for (int count; (count = reader.ReadSamples(block, 0, block.Length)) > 0;)
            {
                if (filled + count > samples.Length)
                    Array.Resize(ref samples, Math.Max(filled + count, samples.Length * 2));

                foreach (float sample in block.AsSpan(0, count))
                    samples[filled++] = (short)(sample * short.MaxValue);
            }

            if (filled < samples.Length)
                Array.Resize(ref samples, filled);

            return new Waveform(samples, reader.Channels, reader.SampleRate);
        }
        catch (Exception exception)
        {
            Journal.Exception(exception, name);
            return Silence;
        }
    }
}
