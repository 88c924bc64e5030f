/*
 * Feeds samples to the encoder in chunks and gathers the result as Ogg pages in memory. After each
 * chunk, WritePackets moves the finished packets into the stream and WritePages copies out the
 * pages that are full. The end-of-stream mark and a last flush must follow the final chunk, or the
 * tail would be missing. Channels must be equally long, since the first one sets the count.
 */
using OggVorbisEncoder;

namespace Tools.Sounds;

/// <summary>Encodes channels of samples as an Ogg Vorbis file that decodes to exactly as many.</summary>
internal static class OggWriter
{
    private const float Quality = 0.4f;
    private const int ChunkFrames = 4096;

    /// <summary>The encoder swallows this many frames at the start, which would cut off a click's attack.</summary>
    private const int LeadFrames = 1024;

    public static byte[] Write(float[][] channels, bool loop)
    {
        var format = VorbisInfo.InitVariableBitRate(channels.Length, Mixer.Rate, Quality);
        var stream = new OggStream(1);
        var file = new MemoryStream();
        stream.PacketIn(HeaderPacketBuilder.BuildInfoPacket(format));
        stream.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        stream.PacketIn(HeaderPacketBuilder.BuildBooksPacket(format));
        // The flush closes the page, because Vorbis audio has to begin on a fresh page after the
        // headers.
        WritePages(stream, file, flush: true);

        var encoder = ProcessingState.Create(format);
        var padded = channels.Select(channel => (float[])[.. LeadOf(channel, loop), .. channel]).ToArray();
        for (var start = 0; start < padded[0].Length; start += ChunkFrames)
        {
            encoder.WriteData(padded, Math.Min(ChunkFrames, padded[0].Length - start), start);
            WritePackets(encoder, stream, file);
        }

        encoder.WriteEndOfStream();
        WritePackets(encoder, stream, file);
        WritePages(stream, file, flush: true);
        return file.ToArray();
    }

    /// <summary>
    /// A loop is led in by its own ending, so the encoder meets the seam as it sounds on repeat.
    /// Other clips, and loops under 1024 frames, get silence.
    /// </summary>
    private static float[] LeadOf(float[] channel, bool loop) =>
        loop && channel.Length >= LeadFrames ? channel[^LeadFrames..] : new float[LeadFrames];

    private static void WritePackets(ProcessingState encoder, OggStream stream, Stream file)
    {
        while (!stream.Finished && encoder.PacketOut(out var packet))
        {
            stream.PacketIn(packet);
            WritePages(stream, file, flush: false);
        }
    }

    private static void WritePages(OggStream stream, Stream file, bool flush)
    {
        while (stream.PageOut(out var page, flush))
        {
            file.Write(page.Header);
            file.Write(page.Body);
        }
    }
}
