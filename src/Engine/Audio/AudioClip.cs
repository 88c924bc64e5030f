using System.Buffers.Binary;

namespace Engine;

/// <summary>A sound, as an Ogg Vorbis file. The host decodes it when it is first played.</summary>
public sealed class AudioClip : Asset
{
    private const int GranuleOffset = 6;
    private const int SampleRateOffset = 12;

    /// <exception cref="InvalidDataException">The bytes are not an Ogg Vorbis file.</exception>
    public AudioClip(string name, byte[] ogg)
    {
        Name = name;
        Encoded = ogg;
        Length = ReadLength(ogg) ?? throw new InvalidDataException($"{name} is not an Ogg Vorbis file.");
    }

    /// <summary>A silence of the given length.</summary>
    public AudioClip(string name, float length)
    {
        Name = name;
        Encoded = [];
        Length = length;
    }

    public byte[] Encoded { get; }

    /// <summary>The length in seconds.</summary>
    public float Length { get; }

    // The first packet holds the sample rate, and the last page the number of samples.
    private static float? ReadLength(ReadOnlySpan<byte> ogg)
    {
        int header = ogg.IndexOf("\u0001vorbis"u8);
        int lastPage = ogg.LastIndexOf("OggS\0"u8);
        if (header < 0 || lastPage <= header + SampleRateOffset || lastPage + GranuleOffset + 8 > ogg.Length)
            return null;

        int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(ogg[(header + SampleRateOffset)..]);
        long samples = BinaryPrimitives.ReadInt64LittleEndian(ogg[(lastPage + GranuleOffset)..]);
        return sampleRate > 0 ? (float)samples / sampleRate : null;
    }
}
