/*
 * Writes the source of one side's type for a list of numbers or keys. Write first makes the
 * members that this side names, puts them in an enumeration or a static class, or leaves them bare
 * for fields, then wraps the result from the inside out in the enclosing types and the namespace.
 * Each wrapping indents what it holds, so the inner text is always written from the left margin.
 */
namespace Generators.Numbers;

/// <summary>Writes the type under which one side knows a list.</summary>
internal static class NumberCode
{
    /// <param name="keywordOf">How the enclosing type of a metadata name, such as <c>A.B+C</c>, is declared.</param>
    public static string Write(NumberList list, int side, Func<string, string> keywordOf)
    {
        var declaration = list.Sides[side];
        // The default serves the constants; an enumeration without a base gets no base written,
        // which means int in C# as well.
        var type = declaration.Base ?? "int";

        // A side may keep a number as text, as the keys of a JSON object are.
        var entries = list.NamedBy(side)
            .Select(named => type == "string" && named.Entry.Value[0] != '"'
                ? (named.Name, named.Entry with { Value = $"\"{named.Entry.Value}\"" })
                : named)
            .ToList();
        var own = declaration.Path[declaration.Path.Count - 1];
        // Fields join a class that exists already, so they get no type of their own and the list's
        // summary is not written for them.
        var body = declaration.Kind switch
        {
            DeclarationKind.Enum => Type(list, $"{declaration.Access} enum {own}" + Underlying(declaration),
                Members(entries, (name, value) => $"{name} = {value},")),
            DeclarationKind.Consts => Type(list, $"{declaration.Access} static class {own}",
                Members(entries, (name, value) => $"public const {type} {name} = {value};")),
            _ => Members(entries, (name, value) => $"{declaration.Access} const {type} {name} = {value};"),
        };
        // Runs from the innermost class outwards. With the path A+B+Codes for constants in N,
        // depth 2 wraps them in B, looked up as N.A+B, and depth 1 wraps that in A, looked up as
        // N.A.
        for (var depth = declaration.Enclosing.Count; depth > 0; depth--)
        {
            var path = $"{declaration.Namespace}.{string.Join("+", declaration.Enclosing.Take(depth))}";
            body = Type(null, $"partial {keywordOf(path)} {declaration.Enclosing[depth - 1]}", body);
        }

        return Type(null, $"namespace {declaration.Namespace}", body) + "\n";
    }

    private static string Underlying(Declaration declaration) =>
        declaration.Base == null ? "" : " : " + declaration.Base;

    private static string Type(NumberList? list, string heading, string members) =>
        $"{Summary(list?.Summary)}{heading}\n{{\n{Indent(members)}\n}}";

    private static string Members(List<(string Name, Entry Entry)> entries, Func<string, string, string> member) =>
        string.Join("\n", entries.Select(named =>
            Summary(named.Entry.Summary) + member(named.Name, named.Entry.Value)));

    /// <summary>
    /// The ampersand must be replaced first, or the one in a fresh &amp;lt; would be escaped again.
    /// </summary>
    private static string Summary(string? text) =>
        string.IsNullOrEmpty(text)
            ? ""
            : $"/// <summary>{text!.Replace("&", "&amp;").Replace("<", "&lt;")}</summary>\n";

    private static string Indent(string text) =>
        string.Join("\n", text.Split('\n').Select(line => line.Length == 0 ? line : "    " + line));
}
