namespace TableSources;

/// <summary>A value for one column, and the line that gave it.</summary>
internal sealed record Cell(string Column, string Value, SourceLine Line);
