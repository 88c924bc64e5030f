using System.Diagnostics.CodeAnalysis;
using orvex;
using OrvexStack;
using OrvexUtil;

namespace Wire;

/// <summary>Deciphers one direction of a connection and cuts it into envelopes, however its bytes arrive.</summary>
/// <param name="key">That direction's key, in hexadecimal.</param>
/// <param name="trace">Told when the buffer is renewed.</param>
public sealed class FrameReader(WireSettings settings, string key, Action<string>? trace = null)
{
    private readonly RC4 _cipher = new(Convert.FromHexString(key));
    private readonly FIFOBuffer _buffer = new(trace);
    private readonly Header _header = new(settings);
    private bool _awaitsBody;

    /// <summary>The number of received bytes that are not parsed yet.</summary>
    public int Buffered => _buffer.length;

    /// <summary>Adds received bytes, deciphering them in place.</summary>
    public void Feed(byte[] data, int size)
    {
        _cipher.crypt(data, 0, size);
        _buffer.write(data, 0, size);
    }

    /// <summary>Takes the next whole envelope; false when more bytes are needed. Empty frames are skipped.</summary>
    /// <exception cref="FrameException">
    /// A header or a body is bad. It is consumed, and the next four bytes count as a header: nothing marks the start
    /// of a frame, so there is no finding the way back.
    /// </exception>
    public bool TryRead(out byte type, [NotNullWhen(true)] out Client? envelope)
    {
        while (!_awaitsBody && _buffer.length >= Header.Length)
        {
            _header.decode(_buffer.take(Header.Length));
            _awaitsBody = _header.message_size > 0;
        }

        type = _header.message_type;
        envelope = null;
        if (!_awaitsBody || _buffer.length < _header.message_size)
            return false;

        _awaitsBody = false;
        envelope = Protocol.decode(_buffer.take(_header.message_size), _header.message_size);
        return true;
    }
}
