namespace House.Developer;

/// <summary>A developer command cannot run with its arguments. It is undone and its usage is logged.</summary>
public sealed class BadCommandException : Exception;
