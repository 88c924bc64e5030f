/*
 * Encodes the values of one argument as a repeated field 1 and decodes them again, leaving the
 * format of a single value to the subclass through ReadValue, WriteValue and the wire type it
 * passes in.
 */
using Google.Protobuf;
using OrvexProto;
using static Google.Protobuf.WireFormat;

namespace rpc;

/// <summary>One argument of a call: a single value or a list. Written unpacked, read in either form.</summary>
public abstract class ArgumentGroup<T>(WireType valueType) : ProtoRecord
{
    private const int ArgsField = 1;

    public List<T> args { get; } = [];

    protected abstract T ReadValue(CodedInputStream input);

    protected abstract void WriteValue(CodedOutputStream output, T value);

    protected sealed override void WriteFields(CodedOutputStream output)
    {
        foreach (var value in args)
        {
            output.WriteTag(ArgsField, valueType);
            WriteValue(output, value);
        }
    }

    protected sealed override bool ReadField(CodedInputStream input, int field, WireType type)
    {
        if (field != ArgsField)
            return false;

        // Tested before the packed form, so that a group whose values are themselves
        // length-delimited, such as bytes, reads each as one value.
        if (type == valueType)
        {
            args.Add(ReadValue(input));
            return true;
        }

        if (type != WireType.LengthDelimited)
            return false;

        var packed = input.ReadBytes().CreateCodedInput();
        while (!packed.IsAtEnd)
            args.Add(ReadValue(packed));

        return true;
    }
}
