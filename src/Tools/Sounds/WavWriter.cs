/*
 * Lays out the header and the interleaved samples in an array sized exactly beforehand, which the
 * writer fills through a stream. The first channel sets the number of frames, so there must be at
 * least one channel and none may be shorter than it.
 */
namespace Tools.Sounds;

/// <summary>Writes channels of samples as a 16-bit PCM WAV file.</summary>
internal static class WavWriter
{
    private const int HeaderBytes = 44;
    private const int FormatBytes = 16;
    private const short PcmFormat = 1;

    public static byte[] Write(float[][] channels)
    {
        var frameBytes = channels.Length * sizeof(short);
        var dataBytes = channels[0].Length * frameBytes;
        var bytes = new byte[HeaderBytes + dataBytes];
        using var writer = new BinaryWriter(new MemoryStream(bytes));

        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own tag and size field, 8 bytes together.
        writer.Write(bytes.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(PcmFormat);
        writer.Write((short)channels.Length);
        writer.Write(Mixer.Rate);
        writer.Write(Mixer.Rate * frameBytes);
        writer.Write((short)frameBytes);
        writer.Write((short)(sizeof(short) * 8));
        writer.Write("data"u8);
        writer.Write(dataBytes);

        for (var frame = 0; frame < channels[0].Length; frame++)
        {
            // One sample of each channel makes a frame; clamping first keeps loud peaks from
            // wrapping round to the opposite sign.
            foreach (var channel in channels)
                writer.Write((short)(Math.Clamp(channel[frame], -1, 1) * short.MaxValue));
        }

        return bytes;
    }
}
