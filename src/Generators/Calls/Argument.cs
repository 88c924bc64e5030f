namespace Generators.Calls;

/// <summary>One argument of a call.</summary>
/// <param name="Kind">The wire type, as the codec's methods spell it.</param>
/// <param name="Group">Its position among the groups of the record's list for that kind.</param>
internal sealed record Argument(string Name, string Kind, bool IsList, int Group)
{
    /// <summary>The C# type of one value of each wire type.</summary>
    public static readonly IReadOnlyDictionary<string, string> ElementTypes = new Dictionary<string, string>
    {
        ["uint32"] = "uint",
        ["sint32"] = "int",
        ["uint64"] = "ulong",
        ["sint64"] = "long",
        ["double"] = "double",
        ["bytes"] = "byte[]",
        ["string"] = "string",
    };

    public string SentType => IsList ? $"IReadOnlyList<{ElementTypes[Kind]}>?" : ElementTypes[Kind];

    public string ReceivedType => IsList ? $"List<{ElementTypes[Kind]}>" : ElementTypes[Kind];

    /// <summary>The statement that appends the argument to the record <c>r</c>.</summary>
    public string Push => $"RpcUtil.push_{CodecSuffix}(r, {Name});";

    /// <summary>The expression that reads the argument from the record <c>r</c>.</summary>
    public string Pop => $"RpcUtil.pop_{CodecSuffix}(r, {Group})";

    private string CodecSuffix => IsList ? Kind + "_array" : Kind;

    public static bool IsKind(string kind) => ElementTypes.ContainsKey(kind);
}
