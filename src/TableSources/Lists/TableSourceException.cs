namespace TableSources;

/// <summary>A mistake in a table source, with its file and line.</summary>
public sealed class TableSourceException(SourceLine line, string problem) : Exception($"{line.Place}: {problem}")
{
    public SourceLine Line { get; } = line;

    public string Problem { get; } = problem;
}
