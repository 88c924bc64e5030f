using orvex;
using OrvexStack;
using OrvexUtil;

namespace Wire;

/// <summary>Frames and enciphers one direction of a connection. Its results must go on the wire in order.</summary>
/// <param name="key">That direction's key, in hexadecimal.</param>
/// <param name="trace">Told when the buffer is renewed.</param>
public sealed class FrameWriter(WireSettings settings, string key, Action<string>? trace = null)
{
    private readonly RC4 _cipher = new(Convert.FromHexString(key));
    private readonly FIFOBuffer _buffer = new(trace);
    private readonly Header _header = new(settings);

    /// <summary>Adds the frame of a body from <see cref="Protocol.encode"/> to the next <see cref="Flush"/>.</summary>
    public void Append(byte type, byte[] body)
    {
        _buffer.write(_header.encode(type, checked((ushort)body.Length)), 0, Header.Length);
        _buffer.write(body, 0, body.Length);
    }

    /// <summary>Takes all appended frames, joined and enciphered.</summary>
    public byte[] Flush()
    {
        var bytes = _buffer.take(_buffer.length);
        _cipher.crypt(bytes, 0, bytes.Length);
        return bytes;
    }

    /// <summary>The wire bytes of one envelope.</summary>
    /// <exception cref="FrameException">It does not fit a frame; the stream is unharmed.</exception>
    public byte[] Encode(byte type, Client envelope)
    {
        Append(type, Protocol.encode(envelope));
        return Flush();
    }
}
