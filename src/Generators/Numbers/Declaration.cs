using System.Text.RegularExpressions;

namespace Generators.Numbers;

/// <summary>How one side declares a list: which project, and as what kind of type.</summary>
/// <param name="Side">Who knows the type: the client, the house, or the wire's project for everyone.</param>
/// <param name="Project">The project that holds a type that is not nested: for the client, Game unless it says.</param>
/// <param name="Access">The type's accessibility, or the fields' for <see cref="DeclarationKind.Fields"/>.</param>
/// <param name="Path">The namespace and the types that enclose it, outermost first; the last is the list's own.</param>
/// <param name="Base">The enumeration's underlying type, or the type of the constants.</param>
internal sealed record Declaration(string Side, string Project, string Access, DeclarationKind Kind, string Namespace,
    IReadOnlyList<string> Path, string? Base)
{
    public const string Client = "client";
    public const string House = "house";
    public const string Wire = "wire";

    /// <summary>The project of the client's features, which holds its types unless their declaration says.</summary>
    public const string Features = "Game";

    private static readonly Dictionary<string, string> Projects = new()
    {
        [Client] = Features,
        [House] = "House",
        [Wire] = "Wire",
    };

    private static readonly Regex Line = new(
        @"^(?<side>\w+)(@(?<project>\w+))?\s+(?<access>public|internal|private|protected)\s+" +
        @"(?<kind>enum|consts|fields)\s+(?<name>[\w.+]+)(\s*:\s*(?<base>\w+))?$");

    /// <summary>The classes that enclose the constants: all of the path for fields, else all but the last.</summary>
    public IReadOnlyList<string> Enclosing => Kind == DeclarationKind.Fields ? Path : [.. Path.Take(Path.Count - 1)];

    /// <summary>Reads a line such as <c>client public enum Game.Bank.ReplyCode : uint</c>, if it is one.</summary>
    /// <exception cref="FormatException">It names a side but is not a declaration.</exception>
    public static Declaration? Parse(string text)
    {
        var match = Line.Match(text);
        var side = match.Success ? match.Groups["side"].Value : text.Split(' ', '@')[0];
        if (!Projects.ContainsKey(side))
            return null;

        if (!match.Success)
            throw new FormatException($"'{text}' is not a declaration");

        var name = match.Groups["name"].Value;
        var dot = name.Split('+')[0].LastIndexOf('.');
        if (dot < 0)
            throw new FormatException($"'{name}' has no namespace");

        var kind = match.Groups["kind"].Value switch
        {
            "enum" => DeclarationKind.Enum,
            "consts" => DeclarationKind.Consts,
            _ => DeclarationKind.Fields,
        };
        var path = name.Substring(dot + 1).Split('+');
        var type = match.Groups["base"].Success ? match.Groups["base"].Value : null;
        var project = match.Groups["project"].Success ? match.Groups["project"].Value : Projects[side];
        return new Declaration(side, project, match.Groups["access"].Value, kind, name.Substring(0, dot), path, type);
    }
}
