/*
 * Turns typed arguments into groups on a record and back, with one push and pop pair for a value
 * and one for a list of each kind. All pushes end in Push, which appends a group, and all pops end
 * in Group, which finds one by index. Positions count per kind: after pushing a uint32, a string
 * and another uint32, the second number is at position 1 and the string at 0. Sender and reader
 * must therefore agree on the order of arguments within each kind.
 */
using System.Text;
using rpc;

namespace OrvexStack;

/// <summary>
/// Puts a call's arguments into a record and takes them out. Every value or list is one group in the record's list
/// for its kind, addressed by its position there; bytes and texts share a list. A missing list makes an empty group,
/// an empty group reads as the kind's default, and a position without a group is a malformed call.
/// </summary>
public static class RpcUtil
{
    /// <summary>
    /// Compared with the element count in Push: a list of 32 passes, one of 33 throws.
    /// </summary>
    public const uint RpcArrayElmMax = 32;

    public const uint TypeUInt32Default = 0;
    public const int TypeSInt32Default = 0;
    public const ulong TypeUInt64Default = 0;
    public const long TypeSInt64Default = 0;
    public const double TypeDoubleDefault = 0;
    public const byte[]? TypeByteDefault = null;
    public const string TypeStringDefault = "";

    public static Encoding BinaryEnc => Encoding.UTF8;

    public static void push_uint32(Rpc r, uint value) => Push(r.uint32, [value]);

    public static void push_uint32_array(Rpc r, IReadOnlyList<uint>? values) => Push(r.uint32, values);

    /// <summary>
    /// Takes the first value of the group, so further values in it are ignored; an empty group
    /// gives the default instead of throwing.
    /// </summary>
    public static uint pop_uint32(Rpc r, int position) => Group(r.uint32, position).args.FirstOrDefault(TypeUInt32Default);

    /// <summary>
    /// Hands out the group's own list, not a copy, so a change made to it changes the record.
    /// </summary>
    public static List<uint> pop_uint32_array(Rpc r, int position) => Group(r.uint32, position).args;

    public static void push_sint32(Rpc r, int value) => Push(r.sint32, [value]);

    public static void push_sint32_array(Rpc r, IReadOnlyList<int>? values) => Push(r.sint32, values);

    public static int pop_sint32(Rpc r, int position) => Group(r.sint32, position).args.FirstOrDefault(TypeSInt32Default);

    public static List<int> pop_sint32_array(Rpc r, int position) => Group(r.sint32, position).args;

    public static void push_uint64(Rpc r, ulong value) => Push(r.uint64, [value]);

    public static void push_uint64_array(Rpc r, IReadOnlyList<ulong>? values) => Push(r.uint64, values);

    public static ulong pop_uint64(Rpc r, int position) => Group(r.uint64, position).args.FirstOrDefault(TypeUInt64Default);

    public static List<ulong> pop_uint64_array(Rpc r, int position) => Group(r.uint64, position).args;

    public static void push_sint64(Rpc r, long value) => Push(r.sint64, [value]);

    public static void push_sint64_array(Rpc r, IReadOnlyList<long>? values) => Push(r.sint64, values);

    public static long pop_sint64(Rpc r, int position) => Group(r.sint64, position).args.FirstOrDefault(TypeSInt64Default);

    public static List<long> pop_sint64_array(Rpc r, int position) => Group(r.sint64, position).args;

    public static void push_double(Rpc r, double value) => Push(r.@double, [value]);

    public static void push_double_array(Rpc r, IReadOnlyList<double>? values) => Push(r.@double, values);

    public static double pop_double(Rpc r, int position) => Group(r.@double, position).args.FirstOrDefault(TypeDoubleDefault);

    public static List<double> pop_double_array(Rpc r, int position) => Group(r.@double, position).args;

    public static void push_bytes(Rpc r, byte[] value) => Push(r.@string, [value]);

    public static void push_bytes_array(Rpc r, IReadOnlyList<byte[]>? values) => Push(r.@string, values);

    /// <summary>
    /// Null here means a group that is present but empty; a missing group throws in Group.
    /// </summary>
    public static byte[]? pop_bytes(Rpc r, int position) => Group(r.@string, position).args.FirstOrDefault(TypeByteDefault);

    public static List<byte[]> pop_bytes_array(Rpc r, int position) => Group(r.@string, position).args;

    public static void push_string(Rpc r, string value) => push_bytes(r, BinaryEnc.GetBytes(value));

    /// <summary>
    /// A null list stays null through the conversion, and Push then makes an empty group of it.
    /// </summary>
    public static void push_string_array(Rpc r, IReadOnlyList<string>? values) =>
        push_bytes_array(r, values?.Select(BinaryEnc.GetBytes).ToList());

    public static string pop_string(Rpc r, int position) =>
        pop_bytes(r, position) is { } bytes ? BinaryEnc.GetString(bytes) : TypeStringDefault;

    /// <summary>
    /// Decodes into a new list, so unlike the other list pops, changing the result leaves the
    /// record alone.
    /// </summary>
    public static List<string> pop_string_array(Rpc r, int position) =>
        pop_bytes_array(r, position).ConvertAll(BinaryEnc.GetString);

    /// <summary>
    /// The position must not be negative. With two groups, positions 0 and 1 are found and 2
    /// throws.
    /// </summary>
    private static TGroup Group<TGroup>(List<TGroup> groups, int position) =>
        position < groups.Count
            ? groups[position]
            : throw new MalformedCallException($"The call has no {typeof(TGroup).Name} argument at {position}.");

    private static void Push<TGroup, TValue>(List<TGroup> groups, IReadOnlyList<TValue>? values)
        where TGroup : ArgumentGroup<TValue>, new()
    {
        // Checked before anything is added, so a refused list leaves the record unchanged. The
        // count of a null list is null, which makes the comparison false.
        if (values?.Count > RpcArrayElmMax)
            throw new RpcLimitException(values.Count);

        var group = new TGroup();
        // A null list still adds its empty group below; skipping it would shift the positions of
        // later arguments of this kind.
        group.args.AddRange(values ?? []);
        groups.Add(group);
    }
}
