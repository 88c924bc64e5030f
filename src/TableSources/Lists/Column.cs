namespace TableSources;

/// <summary>A column of a design table.</summary>
/// <param name="Series">For a numbered column, its name with '#' in place of the number.</param>
public sealed record Column(string Name, bool IsText, string? Series = null, int Number = 0);
