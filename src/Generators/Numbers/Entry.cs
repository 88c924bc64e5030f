namespace Generators.Numbers;

/// <summary>One number or key: its value and, for each side of the list, its name there or none.</summary>
/// <param name="Value">The value as C# writes it: a whole number or a quoted text.</param>
internal sealed record Entry(string Value, IReadOnlyList<string?> Names, string? Summary, int Line);
