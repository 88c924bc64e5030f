/*
 * Holds a command number beside the payload fields and maps them to and from their field numbers.
 * The For methods build an envelope whose number and payload match. WriteFields leaves out absent
 * payloads, and ReadField fills in whichever arrive, in any order.
 */
using Google.Protobuf;
using OrvexProto;
using rpc;
using Wire;
using static Google.Protobuf.WireFormat;

namespace orvex;

/// <summary>The envelope that is the body of every frame: a login request, a login reply or remote calls.</summary>
public sealed class Client : ProtoRecord
{
    private const int CmdField = 1;
    private const int LoginField = 11;
    private const int LoginReplyField = 12;
    private const int RpcPackField = 31;

    /// <summary>One of the <see cref="EnvelopeCmd"/> numbers.</summary>
    public uint cmd { get; set; }

    public Login? login { get; set; }

    public LoginReply? login_reply { get; set; }

    public List<Rpc> rpc_pack { get; } = [];

    public static Client For(Login request) => new() { cmd = EnvelopeCmd.Login, login = request };

    public static Client For(LoginReply reply) => new() { cmd = EnvelopeCmd.LoginReply, login_reply = reply };

    /// <summary>
    /// The braces add to the list that the property already holds, which is why it needs no setter.
    /// </summary>
    public static Client For(Rpc record) => new() { cmd = EnvelopeCmd.Rpc, rpc_pack = { record } };

    protected override void WriteFields(CodedOutputStream output)
    {
        WriteField(output, CmdField, cmd);
        WriteRecord(output, LoginField, login);
        WriteRecord(output, LoginReplyField, login_reply);
        WriteRecords(output, RpcPackField, rpc_pack);
    }

    protected override bool ReadField(CodedInputStream input, int field, WireType type)
    {
        // Number and wire type must both match. A known number with another wire type falls to the
        // default, and MergeFrom keeps it as an unknown field.
        switch (field, type)
        {
            case (CmdField, WireType.Varint):
                cmd = input.ReadUInt32();
                return true;
            case (LoginField, WireType.LengthDelimited):
                // A login that occurs twice is merged into the same object: fields in the later
                // one overwrite, and those it lacks stay. Calls are appended instead.
                login = ReadRecord(input, login ?? new Login());
                return true;
            case (LoginReplyField, WireType.LengthDelimited):
                login_reply = ReadRecord(input, login_reply ?? new LoginReply());
                return true;
            case (RpcPackField, WireType.LengthDelimited):
                rpc_pack.Add(ReadRecord(input, new Rpc()));
                return true;
            default:
                return false;
        }
    }
}
