namespace Tools.Packing;

/// <summary>A mistake in a source file. The packer reports it and goes on with the other files.</summary>
public sealed class ContentException(SourceLocation location, string problem) : Exception($"{location}: {problem}")
{
    public SourceLocation Location { get; } = location;
}
