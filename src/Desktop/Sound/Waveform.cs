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
            var samples = new List<short>();
            var block = new float[4096 * reader.Channels];
            for (int count; (count = reader.ReadSamples(block, 0, block.Length)) > 0;)
            {
                foreach (float sample in block.AsSpan(0, count))
                    samples.Add((short)(sample * short.MaxValue));
            }

            return new Waveform([.. samples], reader.Channels, reader.SampleRate);
        }
        catch (Exception exception)
        {
            Journal.Exception(exception, name);
            return Silence;
        }
    }
}
