using Wire;

namespace OrvexStack;

/// <summary>The four bytes before every body: keyed checksum, message type and big-endian body size.</summary>
public sealed class Header(WireSettings settings)
{
    public const int ChkSumLen = 1;
    public const int MsgTypeLen = 1;
    public const int MsgSizeLen = 2;
    public const int HeaderLen = ChkSumLen + MsgTypeLen + MsgSizeLen;
    public const int Length = HeaderLen;

    private readonly byte _modulus =
        settings.ChkSumMod != 0 ? settings.ChkSumMod : throw new ArgumentException("The checksum modulus is 0.");

    /// <summary>The type of the last header that was decoded.</summary>
    public byte message_type { get; private set; }

    /// <summary>The body size of the last header that was decoded.</summary>
    public ushort message_size { get; private set; }

    public static (byte High, byte Low) ushort2byte(ushort value) => ((byte)(value >> 8), (byte)value);

    public static ushort byte2ushort(byte high, byte low) => (ushort)((high << 8) | low);

    public byte calc_chksum(byte type, ushort size) =>
        (byte)(((settings.MsgTypeMul * type + size) % _modulus) ^ settings.ChkSumKey);

    public void encode(byte type, ushort size, Span<byte> destination)
    {
        destination[0] = calc_chksum(type, size);
        destination[1] = type;
        (destination[2], destination[3]) = ushort2byte(size);
    }

    public byte[] encode(byte type, ushort size)
    {
        var bytes = new byte[HeaderLen];
        encode(type, size, bytes);
        return bytes;
    }

    /// <exception cref="FrameException">The checksum is wrong; the last type and size stay.</exception>
    public void decode(ReadOnlySpan<byte> bytes)
    {
        var type = bytes[1];
        var size = byte2ushort(bytes[2], bytes[3]);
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
