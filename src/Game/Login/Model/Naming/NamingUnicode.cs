/*
 * Looks characters up in one table of ranges, which settles both whether a name is valid and how
 * wide it is.
 */
namespace Game.Project.Player;

/// <summary>The characters that the naming service takes.</summary>
public static class NamingUnicode
{
    public static IReadOnlyList<CodepointInfo> AllowedCodepoints { get; } =
        [new('0', '9', 1), new('A', 'Z', 1), new('a', 'z', 1), new(0x4E00, 0x9FFF, 2)];

    public static bool IsCharValid(char c) => RangeOf(c) != null;

    public static bool IsNameValid(string? name) => !string.IsNullOrEmpty(name) && name.All(IsCharValid);

    /// <summary>
    /// A character outside the table counts 1 and a null name 0; "Ab" plus one character from
    /// 0x4E00 up gives 1 + 1 + 2 = 4.
    /// </summary>
    public static int GetNameWidth(string? name) => name?.Sum(c => RangeOf(c)?.Width ?? 1) ?? 0;

    private static CodepointInfo? RangeOf(char c) =>
        AllowedCodepoints.FirstOrDefault(range => range.Begin <= c && c <= range.End);
}
