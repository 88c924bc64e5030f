using System.Buffers.Binary;
using Wire;

namespace OrvexStack;

/// <summary>The four bytes before every body: keyed checksum, message type and big-endian body size.</summary>
public sealed class Header(WireSettings settings)
{
    public const int Length = 4;
    public const int MaxBodySize = ushort.MaxValue;

    private readonly byte _modulus =
        settings.ChkSumMod != 0 ? settings.ChkSumMod : throw new ArgumentException("The checksum modulus is 0.");

    /// <summary>The type of the last header that was decoded.</summary>
    public byte message_type { get; private set; }

    /// <summary>The body size of the last header that was decoded.</summary>
    public ushort message_size { get; private set; }

    public byte calc_chksum(byte type, ushort size) =>
        (byte)(((settings.MsgTypeMul * type + size) % _modulus) ^ settings.ChkSumKey);

    public byte[] encode(byte type, ushort size) => [calc_chksum(type, size), type, (byte)(size >> 8), (byte)size];

    /// <exception cref="FrameException">The checksum is wrong; the last type and size stay.</exception>
    public void decode(ReadOnlySpan<byte> bytes)
    {
        var type = bytes[1];
        var size = BinaryPrimitives.ReadUInt16BigEndian(bytes[2..]);
        var expected = calc_chksum(type, size);
        if (expected != bytes[0])
        {
            var detail = $"invalid header checksum, 0x{expected:x} expected, got 0x{bytes[0]:x}";
            throw new FrameException(MessageError.RecvHeaderDecode, "checksum mismatch", detail);
        }

        message_type = type;
        message_size = size;
    }
}
