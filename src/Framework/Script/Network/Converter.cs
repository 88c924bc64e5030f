/*
 * Converts numbers between the machine's own byte order and a fixed one. Each GetBigEndian and
 * GetLittleEndian overload asks BitConverter.IsLittleEndian and returns the value as it is or
 * passes it to the swapByteOrder overload of its type. Swapping an integer twice restores it, so
 * the same call serves before writing and after reading.
 */
using System.Buffers.Binary;

namespace BrimLua.Framework;

/// <summary>Byte orders of numbers, for messages of another machine.</summary>
public static class Converter
{
    /// <summary>
    /// On a little-endian machine 0x0102 becomes 0x0201, whose bytes lie in memory as 01 02.
    /// </summary>
    public static short GetBigEndian(short value) => BitConverter.IsLittleEndian ? swapByteOrder(value) : value;

    public static ushort GetBigEndian(ushort value) => BitConverter.IsLittleEndian ? swapByteOrder(value) : value;

    public static int GetBigEndian(int value) => BitConverter.IsLittleEndian ? swapByteOrder(value) : value;

    public static uint GetBigEndian(uint value) => BitConverter.IsLittleEndian ? swapByteOrder(value) : value;

    public static long GetBigEndian(long value) => BitConverter.IsLittleEndian ? swapByteOrder(value) : value;

    public static ulong GetBigEndian(ulong value) => BitConverter.IsLittleEndian ? swapByteOrder(value) : value;

    public static float GetBigEndian(float value) => BitConverter.IsLittleEndian ? swapByteOrder(value) : value;

    public static double GetBigEndian(double value) => BitConverter.IsLittleEndian ? swapByteOrder(value) : value;

    public static short GetLittleEndian(short value) => BitConverter.IsLittleEndian ? value : swapByteOrder(value);

    public static ushort GetLittleEndian(ushort value) => BitConverter.IsLittleEndian ? value : swapByteOrder(value);

    public static int GetLittleEndian(int value) => BitConverter.IsLittleEndian ? value : swapByteOrder(value);

    public static uint GetLittleEndian(uint value) => BitConverter.IsLittleEndian ? value : swapByteOrder(value);

    public static float GetLittleEndian(float value) => BitConverter.IsLittleEndian ? value : swapByteOrder(value);

    public static double GetLittleEndian(double value) => BitConverter.IsLittleEndian ? value : swapByteOrder(value);

    /// <summary>
    /// Whole bytes change places, so the sign can change too: 128 (0x0080) becomes -32768 (0x8000).
    /// </summary>
    public static short swapByteOrder(short value) => BinaryPrimitives.ReverseEndianness(value);

    public static ushort swapByteOrder(ushort value) => BinaryPrimitives.ReverseEndianness(value);

    public static int swapByteOrder(int value) => BinaryPrimitives.ReverseEndianness(value);

    public static uint swapByteOrder(uint value) => BinaryPrimitives.ReverseEndianness(value);

    public static long swapByteOrder(long value) => BinaryPrimitives.ReverseEndianness(value);

    public static ulong swapByteOrder(ulong value) => BinaryPrimitives.ReverseEndianness(value);

    /// <summary>
    /// The swap works on the raw bits, not the numeric value: 1.0 (0x3F800000) becomes 0x0000803F,
    /// a tiny number that means nothing until it is swapped back.
    /// </summary>
    public static float swapByteOrder(float value) =>
        BitConverter.Int32BitsToSingle(BinaryPrimitives.ReverseEndianness(BitConverter.SingleToInt32Bits(value)));

    /// <summary>
    /// As for float, over 64 bits: 1.0 (0x3FF0000000000000) becomes 0x000000000000F03F.
    /// </summary>
    public static double swapByteOrder(double value) =>
        BitConverter.Int64BitsToDouble(BinaryPrimitives.ReverseEndianness(BitConverter.DoubleToInt64Bits(value)));
}
