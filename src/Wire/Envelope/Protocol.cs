using Google.Protobuf;
using orvex;
using Wire;

namespace OrvexStack;

/// <summary>Turns envelopes into frame bodies and back.</summary>
public static class Protocol
{
    /// <summary>The size of the largest envelope that a frame can hold.</summary>
    public const uint MsgBufferMax = ushort.MaxValue;

    /// <exception cref="FrameException">The envelope cannot be written, or does not fit a frame.</exception>
    public static byte[] encode(Client envelope)
    {
        byte[] body;
        try
        {
            body = envelope.ToBytes();
        }
        catch (Exception error)
        {
            // Scripts fill records by hand and can leave holes in their lists.
            throw new FrameException(MessageError.SendEncode, error.Message);
        }

        if (body.Length > MsgBufferMax)
        {
            throw new FrameException(
                MessageError.SendLengthExceeded, $"message length({body.Length}) limit({MsgBufferMax}) exceeded");
        }

        return body;
    }

    /// <exception cref="FrameException">The first <paramref name="count"/> bytes are not an envelope.</exception>
    public static Client decode(byte[] buffer, int count)
    {
        try
        {
            var envelope = new Client();
            envelope.MergeFrom(new CodedInputStream(buffer, 0, count));
            return envelope;
        }
        catch (InvalidProtocolBufferException error)
        {
            throw new FrameException(MessageError.RecvBodyDecode, error.Message);
        }
    }
}
