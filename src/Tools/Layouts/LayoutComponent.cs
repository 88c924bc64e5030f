using Tools.Packing;

namespace Tools.Layouts;

/// <summary>A component of the layout being compiled.</summary>
internal sealed record LayoutComponent(LayoutNode Node, int Index, Type Type)
{
    public List<Assignment> Values { get; } = [];

    /// <summary>How a template refers to it.</summary>
    public string Address => $"{Node.Index}:{Index}";

    /// <summary>The next free index of the list at a member path.</summary>
    public int NextIndex(string list) => Values
        .Where(value => value.Member.StartsWith($"{list}.", StringComparison.Ordinal))
        .Select(value => int.Parse(value.Member[(list.Length + 1)..].Split('.')[0]) + 1)
        .DefaultIfEmpty()
        .Max();
}
