/*
 * Carries the outcome of a login as two varint fields, of which success is always written and the
 * error number only when it is not 0.
 */
using Google.Protobuf;
using OrvexProto;
using static Google.Protobuf.WireFormat;

namespace orvex;

/// <summary>The server's verdict on a login request.</summary>
public sealed class LoginReply : ProtoRecord
{
    private const int SuccessField = 1;
    private const int ErrnoField = 2;

    public bool success { get; set; }

    /// <summary>Why the login was refused: a <see cref="Wire.LoginErrno"/>, or 0.</summary>
    public uint errno { get; set; }

    protected override void WriteFields(CodedOutputStream output)
    {
        WriteField(output, SuccessField, success ? 1u : 0u);
        // An absent number leaves the property as it was: 0 in a new reply, but the earlier value
        // when a second reply is merged into the same object.
        if (errno != 0)
            WriteField(output, ErrnoField, errno);
    }

    protected override bool ReadField(CodedInputStream input, int field, WireType type)
    {
        switch (field, type)
        {
            case (SuccessField, WireType.Varint):
                success = input.ReadBool();
                return true;
            case (ErrnoField, WireType.Varint):
                errno = input.ReadUInt32();
                return true;
            default:
                return false;
        }
    }
}
