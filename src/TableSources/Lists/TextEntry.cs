namespace TableSources;

/// <summary>A text that the player sees.</summary>
/// <param name="IsSystem">Whether it is also built in, for use before anything is downloaded.</param>
public sealed record TextEntry(int Id, string Name, string Text, bool IsSystem, SourceLine Line);
