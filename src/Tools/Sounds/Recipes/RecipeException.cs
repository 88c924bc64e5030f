namespace Tools.Sounds;

/// <summary>A fault in a sound recipe, with the place to mend it.</summary>
public sealed class RecipeException(string file, int line, string problem) : Exception($"{file}:{line}: {problem}")
{
    public string File { get; } = file;

    public int Line { get; } = line;

    public string Problem { get; } = problem;
}
