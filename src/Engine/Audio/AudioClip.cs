using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A sound: 16-bit samples, mono or stereo.</summary>
public sealed class AudioClip : Asset
{
    private const int ChunkHeaderLength = 8;
    private const int FormatLength = 16;

    private readonly ReadOnlyMemory<byte> _data;

    /// <summary>Reads a 16-bit PCM WAV file.</summary>
    /// <exception cref="InvalidDataException">The bytes are something else.</exception>
    public AudioClip(string name, byte[] wav)
    {
        Name = name;
        var format = FindChunk(wav, "fmt "u8).Span;
        if (format.Length < FormatLength || BinaryPrimitives.ReadInt16LittleEndian(format[14..]) != 16)
            throw new InvalidDataException($"{name} is not a 16-bit WAV file.");

        Channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]);
        SampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        if (Channels is not (1 or 2) || SampleRate <= 0)
            throw new InvalidDataException($"{name} is neither mono nor stereo sound.");

        _data = FindChunk(wav, "data"u8);
    }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The samples, left and right in turn when there are two channels.</summary>
    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(_data.Span);

    /// <summary>The length in seconds.</summary>
    public float Length => (float)(Samples.Length / Channels) / SampleRate;

    private static ReadOnlyMemory<byte> FindChunk(byte[] wav, ReadOnlySpan<byte> id)
    {
        int start = "RIFF----WAVE".Length;
        while (start + ChunkHeaderLength <= wav.Length)
        {
            int body = start + ChunkHeaderLength;
            uint declared = BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(start + id.Length));
            int length = (int)Math.Min(declared, wav.Length - body);
            if (wav.AsSpan(start).StartsWith(id))
                return wav.AsMemory(body, length);

            start = body + length + length % 2;
        }

        return default;
    }
}
