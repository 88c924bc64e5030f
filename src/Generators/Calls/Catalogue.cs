/*
 * Turns the text of the call catalogue into two lists of calls, one for each direction, in the
 * order of their lines. Parse walks the lines and remembers the current heading, ParseCall takes a
 * line apart, and Add refuses an index that the direction already holds. Arguments are numbered
 * while their call is read, because that number becomes the position in the generated decoding
 * code.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Generators.Calls;

/// <summary>The calls of both directions, read from the catalogue file.</summary>
internal sealed class Catalogue
{
    private static readonly Regex CallLine =
        new(@"^(?<index>-?\d+)\s+(?<name>\w+)\((?<arguments>.*)\)(?<forward> forward)?$");

    private static readonly Regex ArgumentText = new(@"^(?<kind>\w+)(?<list>\[\])? (?<name>\w+)$");

    public List<Call> ToServer { get; } = [];

    public List<Call> ToClient { get; } = [];

    /// <exception cref="FormatException">A line is not a comment, a heading or a call with an index of its own.</exception>
    public static Catalogue Parse(string text)
    {
        var catalogue = new Catalogue();
        // Calls that stand before the first heading count as calls to the server.
        var section = catalogue.ToServer;
        foreach (var line in text.Split('\n').Select(line => line.Trim()))
        {
            if (line == "[to server]")
                section = catalogue.ToServer;
            else if (line == "[to client]")
                section = catalogue.ToClient;
            else if (line.Length > 0 && line[0] != '#')
                Add(section, ParseCall(line));
        }

        return catalogue;
    }

    private static void Add(List<Call> section, Call call)
    {
        // Only the call's own direction is searched, so index 5 may occur once in either section.
        if (section.Any(other => other.Index == call.Index))
            throw new FormatException($"The index of {call.Name} is taken");

        section.Add(call);
    }

    private static Call ParseCall(string line)
    {
        var match = CallLine.Match(line);
        if (!match.Success)
            throw new FormatException($"'{line}' is not a call");

        var arguments = new List<Argument>();
        foreach (var text in match.Groups["arguments"].Value.Split([','], StringSplitOptions.RemoveEmptyEntries))
            arguments.Add(ParseArgument(text.Trim(), arguments));

        var index = int.Parse(match.Groups["index"].Value, CultureInfo.InvariantCulture);
        return new Call(match.Groups["name"].Value, index, arguments, match.Groups["forward"].Success);
    }

    private static Argument ParseArgument(string text, List<Argument> earlier)
    {
        var match = ArgumentText.Match(text);
        var kind = match.Groups["kind"].Value;
        // A text that does not match the pattern leaves the kind empty, which is not a known kind,
        // so this one test rejects both cases.
        if (!Argument.IsKind(kind))
            throw new FormatException($"'{text}' is not an argument");

        // Counts the earlier arguments that share a list with this one: in (uint32 a, bytes b,
        // string c, uint32[] d), a and b get 0 while c and d get 1.
        var group = earlier.Count(argument => ListOf(argument.Kind) == ListOf(kind));
        return new Argument(match.Groups["name"].Value, kind, match.Groups["list"].Success, group);
    }

    // Bytes and texts travel in one list, so they share a numbering.
    private static string ListOf(string kind) => kind == "bytes" ? "string" : kind;
}
