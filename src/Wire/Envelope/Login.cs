/*
 * Carries a user name, a password as raw bytes and a JSON text, each as a length-delimited field
 * that is left out when it has nothing to say.
 */
using System.Text;
using Google.Protobuf;
using OrvexProto;
using static Google.Protobuf.WireFormat;

namespace orvex;

/// <summary>The first message of a connection. It holds secrets, so it is never logged.</summary>
public sealed class Login : ProtoRecord
{
    private const int UsernameField = 1;
    private const int PasswordField = 2;
    private const int JsonDataField = 3;

    public string? username { get; set; }

    public byte[]? password { get; set; }

    public string json_data { get; set; } = "";

    protected override void WriteFields(CodedOutputStream output)
    {
        // Only null is left out: an empty name is written with length 0 and so stays distinct from
        // an absent one.
        if (username != null)
            WriteField(output, UsernameField, Encoding.UTF8.GetBytes(username));

        WriteField(output, PasswordField, password);
        // Null and empty are both left out, and a new record reads the absence as the empty text.
        if (!string.IsNullOrEmpty(json_data))
            WriteField(output, JsonDataField, Encoding.UTF8.GetBytes(json_data));
    }

    protected override bool ReadField(CodedInputStream input, int field, WireType type)
    {
        // A field with an unexpected wire type is not consumed here, so MergeFrom can keep it
        // whole.
        switch (field, type)
        {
            case (UsernameField, WireType.LengthDelimited):
                username = input.ReadString();
                return true;
            case (PasswordField, WireType.LengthDelimited):
                password = ReadBytes(input);
                return true;
            case (JsonDataField, WireType.LengthDelimited):
                json_data = input.ReadString();
                return true;
            default:
                return false;
        }
    }
}
