/*
 * Tests the parser for number lists and the code written from them. A list is a heading in
 * brackets, then one declaration per side, then entries that give a number and one name for each
 * side. NumberFile.Parse turns the text into lists, and NumberCode.Write produces the code of the
 * side chosen by index, asking a callback for the kind of each enclosing type. Mistakes are
 * reported as a FormatException.
 */
using Generators.Numbers;

namespace Wire.Tests;

public sealed class NumberListTests
{
    /// <summary>
    /// The blank last line makes the text end in a line break, so appended entries start on a line
    /// of their own, the fourth.
    /// </summary>
    private const string Heading = """
        [replies] What a reply says.
        client  public enum Game.Replies.ReplyCode : uint
        house   private fields House.Bank.BankFeature

        """;

    [Theory]
    [InlineData("0  SUCCESS  Done\n0  AGAIN  Again", "0 is listed twice")]
    [InlineData("0  SUCCESS  Done\n1  SUCCESS  Failed", "SUCCESS is named twice")]
    [InlineData("0  SUCCESS  Done\n1  FAILED  Done", "Done is named twice")]
    [InlineData("0  SUCCESS", "has 1 names for 2 sides")]
    [InlineData("0  SUCCESS  Done  Extra", "has 3 names for 2 sides")]
    [InlineData("0  SUCCESS  9Lives", "'9Lives' is not a name")]
    [InlineData("zero  SUCCESS  Done", "is not an entry")]
    [InlineData("0  SUCCESS  Done\nwire  public enum Wire.Late", "a side is declared after the first entry")]
    [InlineData("client  public enum Replies", "'Replies' has no namespace")]
    [InlineData("client  public struct Game.Replies.Other", "is not a declaration")]
    public void A_mistake_in_a_list_names_its_line(string entries, string problem)
    {
        var error = Assert.Throws<FormatException>(() => NumberFile.Parse(Heading + entries));

        Assert.StartsWith($"line {Heading.Split('\n').Length + entries.Split('\n').Length - 1}: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void An_entry_needs_a_heading_and_sides_before_it()
    {
        Assert.Contains("before the first heading", Problem("0  A"));
        Assert.Contains("before the sides", Problem("[a]\n0  A"));
    }

    [Fact]
    public void Each_side_gets_only_the_numbers_that_it_names()
    {
        // A dash fills a side's place without naming the number there, so the count of names still
        // matches the sides. The text after # becomes the summary of the written member.
        var list = Single("0  SUCCESS  Done\n3  INVALID  -  # Only the client tells it apart.\n-7  -  Broke");

        var client = NumberCode.Write(list, 0, _ => "class");
        var house = NumberCode.Write(list, 1, _ => "class");

        Assert.Contains("/// <summary>What a reply says.</summary>\n    public enum ReplyCode : uint", client);
        Assert.Contains("/// <summary>Only the client tells it apart.</summary>\n        INVALID = 3,", client);
        Assert.DoesNotContain("-7", client);
        Assert.Contains("partial class BankFeature\n    {\n        private const int Done = 0;", house);
        Assert.Contains("private const int Broke = -7;", house);
        Assert.DoesNotContain("= 3", house);
    }

    [Fact]
    public void A_nested_type_lies_in_each_of_its_enclosing_types_as_they_are_declared()
    {
        // Each + steps into a nested type. Because the side is declared as string, the bare 1 is
        // written as "1", while the quoted name keeps its own quotes.
        var list = Single("""
            [keys] The members of a seat.
            client  private consts OrvexStack.Table+Seat+Key : string
            1  Account
            "name"  Nickname
            """);
        var asked = new List<string>();

        var code = NumberCode.Write(list, 0, path =>
        {
            asked.Add(path);
            return path.EndsWith("Seat", StringComparison.Ordinal) ? "record struct" : "class";
        });

        // The callback is asked about the enclosing types only, innermost first, although the code
        // is written from the outermost in. Key itself is not asked about, since it is written
        // whole as a static class.
        Assert.Equal(["OrvexStack.Table+Seat", "OrvexStack.Table"], asked);
        Assert.Contains("partial class Table\n    {\n        partial record struct Seat", code);
        Assert.Contains("private static class Key", code);
        Assert.Contains("public const string Account = \"1\";", code);
        Assert.Contains("public const string Nickname = \"name\";", code);
    }

    [Fact]
    public void A_declaration_may_name_its_project()
    {
        // The part after @ sets the project; without it, House.Call gives House. Neither type is
        // nested, so both lists of enclosing types are empty.
        var list = Single("""
            [ids] Calls.
            client@Framework  public enum Game.Conf.CallId
            house  public enum House.Call
            1  A  A
            """);

        Assert.Equal(["Framework", "House"], list.Sides.Select(side => side.Project));
        Assert.Equal([[], []], list.Sides.Select(side => side.Enclosing));
    }

    private static string Problem(string text) => Assert.Throws<FormatException>(() => NumberFile.Parse(text)).Message;

    /// <summary>
    /// Text that starts with a bracket brings its own heading and sides; other text is taken as
    /// entries and gets the shared Heading. More than one parsed list fails the test.
    /// </summary>
    private static NumberList Single(string text) =>
        Assert.Single(NumberFile.Parse(text.StartsWith('[') ? text : Heading + text));
}
