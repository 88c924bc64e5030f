namespace House.Developer;

/// <summary>The words after a developer command's name. A missing or ill-formed one ends the command.</summary>
public sealed class CommandArguments(string[] words)
{
    public int Count => words.Length;

    public string Text(int position) => position < words.Length ? words[position] : throw new BadCommandException();

    /// <summary>All words from a position on, as one text.</summary>
    public string Rest(int position) => string.Join(' ', words.Skip(position));

    public int Int(int position) => int.TryParse(Text(position), out var number) ? number : throw new BadCommandException();

    /// <summary>A whole number that is not negative.</summary>
    public long Amount(int position) =>
        long.TryParse(Text(position), out var number) && number >= 0 ? number : throw new BadCommandException();
}
