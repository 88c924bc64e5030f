using System.Buffers.Binary;
using System.Text;

namespace BrimLua.Framework;

/// <summary>
/// A message of the scripts' own socket, written or read value by value: integers little-endian, floating-point
/// numbers big-endian, texts and byte runs after their length.
/// </summary>
public sealed class ByteBuffer
{
    /// <summary>The most that a 16-bit length can announce.</summary>
    public const int MaxShortLength = ushort.MaxValue;

    private MemoryStream? stream;
    private BinaryWriter? writer;
    private BinaryReader? reader;

    public ByteBuffer()
    {
        stream = new MemoryStream();
        writer = new BinaryWriter(stream);
    }

    public ByteBuffer(byte[] data)
    {
        stream = new MemoryStream(data);
        reader = new BinaryReader(stream);
    }

    /// <summary>Whether a write was refused because it did not fit its length field.</summary>
    public bool HasOverflowed { get; private set; }

    /// <summary>The bytes that are left to read.</summary>
    public long Remaining => stream == null ? 0 : stream.Length - stream.Position;

    public void Close()
    {
        writer?.Close();
        reader?.Close();
        stream?.Close();
        (writer, reader, stream) = (null, null, null);
    }

    public void WriteByte(byte value) => Writer.Write(value);

    public void WriteInt(int value) => Writer.Write(value);

    public void WriteShort(ushort value) => Writer.Write(value);

    public void WriteLong(long value) => Writer.Write(value);

    public void WriteFloat(float value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteSingleBigEndian(bytes, value);
        Writer.Write(bytes);
    }

    public void WriteDouble(double value)
    {
        Span<byte> bytes = stackalloc byte[8];
        BinaryPrimitives.WriteDoubleBigEndian(bytes, value);
        Writer.Write(bytes);
    }

    /// <summary>Writes a text after its UTF-8 length; one longer than 65,535 bytes is refused and logged.</summary>
    public void WriteString(string? value)
    {
        var bytes = Encoding.UTF8.GetBytes(value ?? "");
        if (bytes.Length > MaxShortLength)
        {
            HasOverflowed = true;
            Util.LogError($"ByteBuffer: a text of {bytes.Length} bytes does not fit its length; it was not written.");
            return;
        }

        Writer.Write((ushort)bytes.Length);
        Writer.Write(bytes);
    }

    public void WriteBytes(byte[]? value)
    {
        value ??= [];
        Writer.Write(value.Length);
        Writer.Write(value);
    }

    public void WriteBuffer(ByteBuffer value) => WriteBytes(value.ToBytes());

    public byte ReadByte() => Reader.ReadByte();

    public int ReadInt() => Reader.ReadInt32();

    public ushort ReadShort() => Reader.ReadUInt16();

    public long ReadLong() => Reader.ReadInt64();

    public float ReadFloat() => BinaryPrimitives.ReadSingleBigEndian(Reader.ReadBytes(4));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleBigEndian(Reader.ReadBytes(8));

    public string ReadString() => Encoding.UTF8.GetString(Reader.ReadBytes(Reader.ReadUInt16()));

    public byte[] ReadBytes()
    {
        int length = Reader.ReadInt32();
        if (length < 0 || length > Remaining)
            throw new EndOfStreamException($"ByteBuffer: a run of {length} bytes is longer than what is left.");

        return Reader.ReadBytes(length);
    }

    public ByteBuffer ReadBuffer() => new(ReadBytes());

    /// <summary>Everything written, or everything that was given.</summary>
    public byte[] ToBytes()
    {
        writer?.Flush();
        return stream?.ToArray() ?? [];
    }

    public void Flush() => writer?.Flush();

    private BinaryWriter Writer => writer ?? throw new InvalidOperationException("This buffer is for reading, or closed.");

    private BinaryReader Reader => reader ?? throw new InvalidOperationException("This buffer is for writing, or closed.");
}
