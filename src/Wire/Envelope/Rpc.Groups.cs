/*
 * Defines the six argument groups of a call, one for each value type. A group hands its wire type
 * to the ArgumentGroup base and supplies the two steps that depend on the type: reading one value
 * and writing one. The two must use the same encoding, or a value comes back changed. Inside Rpc,
 * names such as String and Double mean these groups and not the System types.
 */
using Google.Protobuf;
using static Google.Protobuf.WireFormat;

namespace rpc;

public sealed partial class Rpc
{
    /// <summary>A group of 32-bit unsigned numbers.</summary>
    public sealed class UInt32() : ArgumentGroup<uint>(WireType.Varint)
    {
        /// <summary>
        /// A varint holds seven bits a byte, so 127 takes one byte and 300 takes two.
        /// </summary>
        protected override uint ReadValue(CodedInputStream input) => input.ReadUInt32();

        protected override void WriteValue(CodedOutputStream output, uint value) => output.WriteUInt32(value);
    }

    /// <summary>A group of 64-bit unsigned numbers.</summary>
    public sealed class UInt64() : ArgumentGroup<ulong>(WireType.Varint)
    {
        protected override ulong ReadValue(CodedInputStream input) => input.ReadUInt64();

        protected override void WriteValue(CodedOutputStream output, ulong value) => output.WriteUInt64(value);
    }

    /// <summary>A group of 32-bit signed numbers.</summary>
    public sealed class SInt32() : ArgumentGroup<int>(WireType.Varint)
    {
        /// <summary>
        /// Zigzag coding keeps small negative numbers short: 0, -1, 1 and -2 travel as 0, 1, 2 and
        /// 3. ReadInt32 would take the same bytes for other numbers.
        /// </summary>
        protected override int ReadValue(CodedInputStream input) => input.ReadSInt32();

        protected override void WriteValue(CodedOutputStream output, int value) => output.WriteSInt32(value);
    }

    /// <summary>A group of 64-bit signed numbers.</summary>
    public sealed class SInt64() : ArgumentGroup<long>(WireType.Varint)
    {
        protected override long ReadValue(CodedInputStream input) => input.ReadSInt64();

        protected override void WriteValue(CodedOutputStream output, long value) => output.WriteSInt64(value);
    }

    /// <summary>A group of doubles.</summary>
    public sealed class Double() : ArgumentGroup<double>(WireType.Fixed64)
    {
        protected override double ReadValue(CodedInputStream input) => input.ReadDouble();

        protected override void WriteValue(CodedOutputStream output, double value) => output.WriteDouble(value);
    }

    /// <summary>A group of byte arrays or UTF-8 texts.</summary>
    public sealed class String() : ArgumentGroup<byte[]>(WireType.LengthDelimited)
    {
        /// <summary>
        /// The bytes are handed on as they came; turning them into text is left to whoever uses the
        /// group.
        /// </summary>
        protected override byte[] ReadValue(CodedInputStream input) => ReadBytes(input);

        protected override void WriteValue(CodedOutputStream output, byte[] value) => WriteBytes(output, value);
    }
}
